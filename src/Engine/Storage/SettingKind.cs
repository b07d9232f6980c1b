namespace Marrowby.Engine;

/// <summary>The type a stored setting was written with; reading it as another type gives the default.</summary>
internal enum SettingKind
{
    Int,
    Float,
    String,
}
