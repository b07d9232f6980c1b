using System.Reflection;
using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>
/// Names one value inside an engine object by a path of member names, outermost first, so that designers
/// can wire data between components and assets. The path is resolved once, on first use, and kept until
/// <see cref="LiquifyReflected"/>.
/// </summary>
[Serializable]
public sealed partial class ReflectionTarget
{
    /// <summary>Instance members, public and not.</summary>
    public const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every flag, so that static members are found too.</summary>
    public const BindingFlags AllFlags = (BindingFlags)(-1);

    public EngineObject? target;

    public bool includeParentPrivate;

    public bool allFlags;

    public List<string> path = [];

    [NonSerialized]
    private ReflectedInfo? _solidified;

    /// <summary>The kept resolution, built on first use.</summary>
    public ReflectedInfo Reflected => _solidified ??= ProcessNewInfo();

    public object? Value
    {
        get => Reflected.GetValue(target);
        set => Reflected.SetValue(target, value);
    }

    public Type? ValueType => Reflected.GetValueType();

    public MemberInfo? TargetInfo => Reflected.LastMemberInfo;

    public object? FinalTarget => Reflected.GetFinalTarget(target);

    public ReflectedInfo ProcessNewInfo() => new(target.Exists() ? target!.GetType() : null, path, includeParentPrivate, allFlags);

    public void SolidifyReflected() => _solidified ??= ProcessNewInfo();

    /// <summary>Drops the kept resolution; needed after <see cref="target"/> or <see cref="path"/> change.</summary>
    public void LiquifyReflected() => _solidified = null;
}
