using Marrowby.Engine;

/// <summary>Swaps an animated model for its loose pieces and blows them apart, and puts them back.</summary>
public class CharacterShatterController : Component
{
    private const float BlastJitter = 0.5f;

    public SceneObject? riggedModel;
    public SceneObject? shatteredModel;
    public float explosionForce = 1f;
    public float explosionRadius = 5f;
    public float upwardsModifier = 2f;
    public List<FragmentData> fragments = [];

    /// <summary>Records each direct child of <paramref name="root"/> as a fragment, adding a body and a box where missing.</summary>
    public void PrepareFragments(Transform root)
    {
        foreach (var child in root.Children.ToArray())
        {
            var body = child.GetComponent<Rigidbody>() ?? child.SceneObject.AddComponent<Rigidbody>();
            var collider = child.GetComponent<Collider>() ?? child.SceneObject.AddComponent<BoxCollider>();
            collider.IsTrigger = true;
            fragments.Add(new FragmentData
            {
                transform = child,
                localPosition = child.LocalPosition,
                localRotation = child.LocalRotation,
                rb = body,
                boxCollider = collider as BoxCollider,
            });
        }
    }

    /// <summary>Hides the animated model and throws the pieces outward.</summary>
    public void Shatter()
    {
        riggedModel?.SetActive(false);
        shatteredModel?.SetActive(true);
        foreach (var fragment in fragments)
        {
            if (fragment.boxCollider is not null)
            {
                fragment.boxCollider.IsTrigger = false;
            }

            fragment.rb.IsKinematic = false;
            fragment.rb.DetectCollisions = true;
            var centre = Transform.Position + (Rng.InsideUnitSphere * BlastJitter);
            fragment.rb.AddExplosionForce(explosionForce, centre, explosionRadius, upwardsModifier, ForceMode.Force);
        }
    }

    /// <summary>Shows the animated model again with every piece back at rest.</summary>
    public void ResetCharacter()
    {
        shatteredModel?.SetActive(false);
        riggedModel?.SetActive(true);
        foreach (var fragment in fragments)
        {
            if (fragment.transform.GetComponent<Collider>() is { } collider)
            {
                collider.IsTrigger = true;
            }

            fragment.rb.IsKinematic = true;
        }

        foreach (var fragment in fragments)
        {
            fragment.rb.IsKinematic = true;
            fragment.rb.Velocity = Vector3.Zero;
            fragment.rb.AngularVelocity = Vector3.Zero;
            fragment.transform.LocalPosition = fragment.localPosition;
            fragment.transform.LocalRotation = fragment.localRotation;
        }
    }

    protected override void OnFirstFrame()
    {
        riggedModel?.SetActive(true);
        shatteredModel?.SetActive(false);
    }
}
