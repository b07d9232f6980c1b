using Marrowby.Engine;

/// <summary>
/// A score text that faces away from the camera and, when asked, fades out over the last second of its
/// life. A child picture is shown only for texts that carry one.
/// </summary>
public class FloatingText : Component
{
    private const float FadeSeconds = 1f;
    private const float MinFacingDistance = 1e-5f;

    [NonSerialized]
    public Text? textMesh;

    public float LifeTime = 1f;
    public bool FadeEnd;
    public Color TextColor = new(1f, 1f, 1f, 1f);
    public float characterSize = 0.1f;
    public float alpha = 1f;
    public float timeTemp;

    [NonSerialized]
    public Transform? cam;

    /// <summary>The picture on a child object; it must be assigned.</summary>
    public Image spriteRenderer = null!;

    protected override void OnWake() => textMesh = GetComponent<Text>();

    protected override void OnFirstFrame() => timeTemp = GameTime.Time;

    protected override void OnEnabled()
    {
        cam = Camera.Main?.Transform;
        if (textMesh is not null)
        {
            // The text's glyph size follows the character size, as points of the text component.
            textMesh.FontSize = Math.Max(1, (int)MathF.Round(characterSize * 100f));
        }
    }

    public void SetText(string text, bool isSprite, Sprite? sprite)
    {
        spriteRenderer.SceneObject.SetActive(false);
        if (textMesh is not null)
        {
            textMesh.Value = text;
            textMesh.Color = TextColor;
            timeTemp = GameTime.Time;
            alpha = 1f;
        }
        if (isSprite)
        {
            spriteRenderer.SceneObject.SetActive(true);
            spriteRenderer.Sprite = sprite;
        }
    }

    protected override void OnFrame()
    {
        var now = GameTime.Time;
        if (FadeEnd && now >= timeTemp + LifeTime - FadeSeconds)
        {
            alpha = timeTemp + LifeTime - now;
        }
        if (textMesh is not null)
        {
            textMesh.Color = new Color(TextColor.r, TextColor.g, TextColor.b, alpha);
        }
        if (cam is null)
        {
            return;
        }
        Transform.LocalScale = Vector3.One;
        var away = Transform.Position - cam.Position;
        var direction = away.Length > MinFacingDistance ? away / away.Length : Vector3.Zero;
        Transform.Rotation = Quaternion.LookRotation(direction);
    }
}
