namespace Tessel.MonoAnim;

/// <summary>Base of the settings particular to one kind of animation.</summary>
[Serializable]
public class ConfigAnim
{
}
