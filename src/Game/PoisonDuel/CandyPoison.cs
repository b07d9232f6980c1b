using Marrowby.Engine;

namespace _Marrowby.Scripts.ModePoison;

/// <summary>
/// One candy of the duel's board: the player's and the bot's poison marks, the eaten flag, and its looks.
/// The player's mark shows at once; the bot's only when revealed.
/// </summary>
public class CandyPoison : Component
{
    private const float EatDuration = 0.3f;

    /// <summary>Draws the candy; its material shows the poison.</summary>
    public Renderer? meshRenderer;

    /// <summary>Optional highlight shown by <see cref="SetHighlight"/>.</summary>
    public SceneObject? highlightObj;

    /// <summary>Shown on a visibly poisoned candy.</summary>
    public SceneObject? poisonEffect;

    public Material? poisonMaterial;

    public Material? normalMaterial;

    /// <summary>The player's mark.</summary>
    public bool IsPoisonedByPlayer { get; private set; }

    /// <summary>The bot's mark.</summary>
    public bool IsPoisonedByBot { get; private set; }

    /// <summary>Eaten, also while the shrink still runs.</summary>
    public bool IsEaten { get; private set; }

    /// <summary>Either side's mark: deadly to whoever eats it.</summary>
    public bool IsPoisoned => IsPoisonedByPlayer || IsPoisonedByBot;

    /// <summary>No marks, normal look, full size, active.</summary>
    public void ResetCandy()
    {
        IsPoisonedByPlayer = false;
        IsPoisonedByBot = false;
        IsEaten = false;
        SetMaterial(normalMaterial);
        poisonEffect?.SetActive(false);
        Transform.LocalScale = Vector3.One;
        highlightObj?.SetActive(false);
        SceneObject.SetActive(true);
    }

    /// <summary>Marks the candy for one side; only the player's mark changes how it looks.</summary>
    public void InjectPoison(bool isPlayer)
    {
        if (isPlayer)
        {
            IsPoisonedByPlayer = true;
            ShowPoison();
        }
        else
        {
            IsPoisonedByBot = true;
        }
    }

    /// <summary>Marks it eaten at once, shrinks it away and then switches it off.</summary>
    public void Eat()
    {
        IsEaten = true;
        Transform.TweenScale(Vector3.Zero, EatDuration)
            .SetEase(Ease.InBack)
            .OnComplete(() => SceneObject.SetActive(false))
            .SetLink(SceneObject);
    }

    /// <summary>Shows the bot's hidden mark; the player's is visible already.</summary>
    public void RevealPoison()
    {
        if (IsPoisonedByBot)
        {
            ShowPoison();
        }
    }

    public void SetHighlight(bool state) => highlightObj?.SetActive(state);

    protected override void OnWake() => ResetCandy();

    private void ShowPoison()
    {
        SetMaterial(poisonMaterial);
        poisonEffect?.SetActive(true);
    }

    private void SetMaterial(Material? material)
    {
        if (meshRenderer is not null && material is not null)
        {
            meshRenderer.SharedMaterial = material;
        }
    }
}
