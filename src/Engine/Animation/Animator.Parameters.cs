/*
 * Keeps the animator's parameter values in four parallel arrays, all indexed by the parameter's
 * Index in the controller. The public setters and getters turn a name into a hash and go through
 * Find, which warns about an unknown parameter; the internal Read methods and ConsumeTrigger go
 * straight to Slot and stay silent. Slot grows the arrays on demand, so values can be set before
 * the first update. Unbinding the animator empties the arrays, and the next access fills them
 * again from the controller's defaults.
 */
namespace Marrowby.Engine;

/// <summary>Parameter values: set by game code by name or hash, read by transitions and blend trees.</summary>
public sealed partial class Animator
{
    /// <summary>Parameters already reported as missing, so that each is logged once per world.</summary>
    private static readonly WorldLocal<HashSet<(AnimatorController, int, AnimatorParameterType)>> ReportedMissing = new(() => []);

    /// <summary>
    /// Each array has a slot for every parameter whatever its kind, so one index fits all four and
    /// their lengths must stay equal.
    /// </summary>
    [NonSerialized]
    private float[] _floats = [];
    [NonSerialized]
    private int[] _ints = [];
    /// <summary>
    /// Holds bools and triggers alike; a trigger differs only in being cleared by ConsumeTrigger.
    /// </summary>
    [NonSerialized]
    private bool[] _flags = [];
    /// <summary>
    /// Spring velocity carried from one damped SetFloat call to the next.
    /// </summary>
    [NonSerialized]
    private float[] _dampVelocity = [];

    /// <summary>
    /// The name is passed along only for the warning text; the lookup uses the hash.
    /// </summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    public void SetBool(int id, bool value) => SetBool(id, value, null);

    public bool GetBool(string name) => GetFlag(StringToHash(name), AnimatorParameterType.Bool, name);

    public bool GetBool(int id) => GetFlag(id, AnimatorParameterType.Bool, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    public int GetInteger(string name) => GetInteger(StringToHash(name), name);

    public int GetInteger(int id) => GetInteger(id, null);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    /// <summary>Moves the float towards <paramref name="value"/> with a critically damped spring that settles in about <paramref name="dampTime"/>.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloatDamped(StringToHash(name), value, dampTime, deltaTime, name);

    /// <inheritdoc cref="SetFloat(string, float, float, float)"/>
    public void SetFloat(int id, float value, float dampTime, float deltaTime) => SetFloatDamped(id, value, dampTime, deltaTime, null);

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);

    public float GetFloat(int id) => GetFloat(id, null);

    /// <summary>Sets a trigger: it stays set until a transition that tests it starts, or it is reset.</summary>
    public void SetTrigger(string name) => SetFlag(StringToHash(name), AnimatorParameterType.Trigger, true, name);

    public void SetTrigger(int id) => SetFlag(id, AnimatorParameterType.Trigger, true, null);

    public void ResetTrigger(string name) => SetFlag(StringToHash(name), AnimatorParameterType.Trigger, false, name);

    public void ResetTrigger(int id) => SetFlag(id, AnimatorParameterType.Trigger, false, null);

    /// <summary>Whether the controller has a parameter of that name and kind.</summary>
    public bool HasParameter(string name, AnimatorParameterType type) => _controller?.FindParameter(StringToHash(name), type) is not null;

    internal bool ReadFlag(int hash, AnimatorParameterType type) => Slot(hash, type) is { } p && _flags[p.Index];

    internal int ReadInt(int hash) => Slot(hash, AnimatorParameterType.Int) is { } p ? _ints[p.Index] : 0;

    internal float ReadFloat(int hash) => Slot(hash, AnimatorParameterType.Float) is { } p ? _floats[p.Index] : 0f;

    /// <summary>Clears a trigger that a transition has used.</summary>
    internal void ConsumeTrigger(int hash)
    {
        if (Slot(hash, AnimatorParameterType.Trigger) is { } p)
        {
            _flags[p.Index] = false;
        }
    }

    private void SetBool(int id, bool value, string? name) => SetFlag(id, AnimatorParameterType.Bool, value, name);

    private void SetFlag(int id, AnimatorParameterType type, bool value, string? name)
    {
        if (Find(id, type, name) is { } p)
        {
            _flags[p.Index] = value;
        }
    }

    /// <summary>
    /// A missing parameter or controller reads as false here, and as 0 in the number getters.
    /// </summary>
    private bool GetFlag(int id, AnimatorParameterType type, string? name)
        => Find(id, type, name) is { } p && _flags[p.Index];

    private void SetInteger(int id, int value, string? name)
    {
        if (Find(id, AnimatorParameterType.Int, name) is { } p)
        {
            _ints[p.Index] = value;
        }
    }

    private int GetInteger(int id, string? name) => Find(id, AnimatorParameterType.Int, name) is { } p ? _ints[p.Index] : 0;

    private void SetFloat(int id, float value, string? name)
    {
        // NaN and infinity are dropped without a warning, and the old value stays.
        if (Find(id, AnimatorParameterType.Float, name) is { } p && float.IsFinite(value))
        {
            _floats[p.Index] = value;
            // A direct set stops the spring, so a later damped call starts from rest instead of
            // with leftover velocity.
            _dampVelocity[p.Index] = 0f;
        }
    }

    private void SetFloatDamped(int id, float value, float dampTime, float deltaTime, string? name)
    {
        if (Find(id, AnimatorParameterType.Float, name) is not { } p || !float.IsFinite(value))
        {
            return;
        }
        if (dampTime <= 0f || deltaTime <= 0f)
        {
            // With no damping time the value jumps to the target, even when deltaTime is 0. With
            // damping but no elapsed time it stays where it is.
            _floats[p.Index] = deltaTime <= 0f && dampTime > 0f ? _floats[p.Index] : value;
            return;
        }
        var velocity = _dampVelocity[p.Index];
        _floats[p.Index] = Maths.SmoothDamp(_floats[p.Index], value, ref velocity, dampTime, deltaTime);
        _dampVelocity[p.Index] = velocity;
    }

    private float GetFloat(int id, string? name) => Find(id, AnimatorParameterType.Float, name) is { } p ? _floats[p.Index] : 0f;

    /// <summary>The parameter, or null (logged once) when the controller has none of that name and kind.</summary>
    private AnimatorParameter? Find(int id, AnimatorParameterType type, string? name)
    {
        var controller = _controller;
        // Without a controller there is nothing to check against, so the call is ignored without a
        // warning.
        if (controller is null)
        {
            return null;
        }
        var parameter = Slot(id, type);
        // The key holds the controller, not the animator, so many animators sharing one controller
        // log a missing parameter once between them.
        if (parameter is null && ReportedMissing.Value.Add((controller, id, type)))
        {
            // A hash cannot be turned back into its name, so calls made by id can only report the
            // number.
            var what = name is null ? $"with id {id}" : $"\"{name}\"";
            Log.Warning($"Animator on {Name}: controller {controller.Name} has no {type.ToString().ToLowerInvariant()} parameter {what}; ignored.", this);
        }
        return parameter;
    }

    /// <summary>The parameter with its value slots made ready, or null.</summary>
    private AnimatorParameter? Slot(int id, AnimatorParameterType type)
    {
        var controller = _controller;
        var parameter = controller?.FindParameter(id, type);
        // The length of _flags stands for all four arrays. With 3 slots, a parameter at index 3
        // added to the controller later triggers the growth.
        if (parameter is not null && parameter.Index >= _flags.Length)
        {
            EnsureParameterSlots(controller!);
        }
        return parameter;
    }

    /// <summary>
    /// Only grows. Relies on a parameter's Index being its position in controller.Parameters, since
    /// slot i is filled from entry i.
    /// </summary>
    private void EnsureParameterSlots(AnimatorController controller)
    {
        var count = controller.Parameters.Count;
        var old = _flags.Length;
        if (old >= count)
        {
            return;
        }
        // Resize keeps the existing elements, so values already set survive. Growing from 2 to 4
        // slots leaves 0 and 1 alone, and the loop gives 2 and 3 their defaults.
        Array.Resize(ref _floats, count);
        Array.Resize(ref _ints, count);
        Array.Resize(ref _flags, count);
        Array.Resize(ref _dampVelocity, count);
        for (var i = old; i < count; i++)
        {
            var p = controller.Parameters[i];
            // One default feeds every kind: 2.5 becomes 2.5 as a float, 2 as an int (the fraction
            // is cut off) and true as a flag.
            _floats[i] = p.DefaultValue;
            _ints[i] = (int)p.DefaultValue;
            _flags[i] = p.DefaultValue != 0f;
        }
    }

    /// <summary>
    /// Empties the arrays instead of zeroing them, because the zero length is what makes the next
    /// access load defaults. Values set by game code are therefore lost on Rebind or a change of
    /// controller.
    /// </summary>
    private void ClearParameters()
    {
        _floats = [];
        _ints = [];
        _flags = [];
        _dampVelocity = [];
    }
}
