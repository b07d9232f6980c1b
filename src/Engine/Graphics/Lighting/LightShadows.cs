namespace Marrowby.Engine;

/// <summary>Whether a light casts shadows; only the sun does.</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
