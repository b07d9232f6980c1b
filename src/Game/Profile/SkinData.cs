using Marrowby.Engine;

namespace _Marrowby.Scripts.Data;

/// <summary>One skin of the catalogue: its type and the avatar shown on tiles and popups.</summary>
[Serializable]
public class SkinData
{
    public SkinType skinType;

    /// <summary>The character model and materials of the skin.</summary>
    public CharacterVisualConfig? characterVisualConfig;

    /// <summary>The avatar shown on tiles and popups.</summary>
    public Sprite? avt;
}
