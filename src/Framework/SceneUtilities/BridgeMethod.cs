/*
 * Passes a value received by one of the typed methods on to target.Value. Each typed method hands
 * its argument as a plain object to _Bridge, which drops it when there is no target and otherwise
 * calls _DoBridge, inside a catch only when safeTryCatch is set. The setter of target.Value does
 * the actual write.
 */
using Marrowby.Engine;
using Tessel.DataArchitecture;

namespace Tessel;

/// <summary>Forwards a wired value of any common type into the member its target names.</summary>
public sealed class BridgeMethod : Component
{
    public ReflectionTarget? target = new();

    /// <summary>Catch and log an error of the write instead of passing it on.</summary>
    public bool safeTryCatch;

    public void BridgeBool(bool s) => _Bridge(s);

    public void BridgeInt(int s) => _Bridge(s);

    public void BridgeLong(long s) => _Bridge(s);

    public void BridgeFloat(float s) => _Bridge(s);

    public void BridgeDouble(double s) => _Bridge(s);

    public void BridgeString(string s) => _Bridge(s);

    public void BridgeVector2(Vector2 s) => _Bridge(s);

    public void BridgeVector2Int(Vector2Int s) => _Bridge(s);

    public void BridgeVector3(Vector3 s) => _Bridge(s);

    public void BridgeVector3Int(Vector3Int s) => _Bridge(s);

    public void BridgeQuaternion(Quaternion s) => _Bridge(s);

    public void BridgeObject(EngineObject s) => _Bridge(s);

    public void _Bridge(object? o)
    {
        if (target is null)
        {
            return;
        }
        if (!safeTryCatch)
        {
            _DoBridge(o);
            return;
        }
        // Only the exception types named in the filter are logged; any other still reaches the
        // caller.
        try
        {
            _DoBridge(o);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidCastException or InvalidOperationException or NullReferenceException or FormatException)
        {
            Log.Error(exception.Message, this);
        }
    }

    public void _DoBridge(object? o)
    {
        // Checked again because this method is public and can be called without _Bridge.
        if (target is not null)
        {
            target.Value = o;
        }
    }
}
