namespace Tessel.MonoAnim;

/// <summary>Settings of an animation that may start from an explicit value instead of the current one.</summary>
[Serializable]
public class ConfigAnimWithFrom : ConfigAnim
{
    public bool useFrom;
}
