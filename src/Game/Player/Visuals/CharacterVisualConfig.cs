using Marrowby.Engine;

/// <summary>
/// Sits on the root of every skin model: its animator, shop pose and material, double-jump trails,
/// right-hand bone and optional shatter controller.
/// </summary>
public class CharacterVisualConfig : Component
{
    /// <summary>Name of the hand bone that holds abilities, weapons and thrown objects.</summary>
    public const string RightHandBoneName = "RingFinger2_R";

    public Animator? _animator;
    public Material? _shopMaterial;
    public Vector3 _shopPosition;
    public Vector3 _shopEulerAngles;
    public List<TrailRenderer> _doubleJumpTrail = [];
    public List<Renderer> _skinnedMeshRenderer = [];
    public Transform? _rightHand;
    public CharacterShatterController? characterShatter;

    public Animator? Animator => _animator;

    public Vector3 ShopPosition => _shopPosition;

    public Vector3 ShopEulerAngles => _shopEulerAngles;

    public Transform? RightHand => _rightHand;

    public CharacterShatterController? CharacterShatter => characterShatter;

    /// <summary>Fills unset references from the model itself; content calls it when it builds a skin.</summary>
    public void FillFromModel()
    {
        _animator ??= GetComponentInChildren<Animator>(true);
        // Models are built of rigid pieces or skinned meshes; the shop material goes on either.
        _skinnedMeshRenderer = [.. GetComponentsInChildren<SkinnedMeshRenderer>(true), .. GetComponentsInChildren<MeshRenderer>(true)];
        _doubleJumpTrail = [.. GetComponentsInChildren<TrailRenderer>(true)];
        _rightHand ??= FindLastBone(Transform, RightHandBoneName);
        characterShatter ??= GetComponent<CharacterShatterController>();
    }

    /// <summary>Puts the model in its shop pose with the shop material.</summary>
    public void ChangeToShopMaterial()
    {
        Transform.LocalPosition = _shopPosition;
        Transform.LocalEulerAngles = _shopEulerAngles;
        foreach (var renderer in _skinnedMeshRenderer)
        {
            renderer.SharedMaterial = _shopMaterial;
        }
    }

    /// <summary>Shows or hides the double-jump trails.</summary>
    public void ChangeDoubleJumpTrailState(bool isDoubleJump)
    {
        foreach (var trail in _doubleJumpTrail)
        {
            trail.SceneObject.SetActive(isDoubleJump);
        }
    }

    public void ShatterChar() => characterShatter?.Shatter();

    public void ResetCharShatter() => characterShatter?.ResetCharacter();

    /// <summary>The last transform named <paramref name="name"/> under <paramref name="root"/>, root included, depth first.</summary>
    public static Transform? FindLastBone(Transform root, string name)
    {
        Transform? found = null;
        foreach (var node in root.SceneObject.SelfAndDescendants())
        {
            if (node.Name == name)
            {
                found = node.Transform;
            }
        }

        return found;
    }

    protected override void OnFirstFrame() => ChangeDoubleJumpTrailState(false);
}
