/*
 * Chooses which transform properties are punched and how strongly; by default only the scale is,
 * by one on each axis.
 */
using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Settings of <see cref="MonoPunch"/>.</summary>
[Serializable]
public sealed class PunchConfig : ConfigAnim
{
    public int vibrato = 8;
    public float elasticity = 1f;
    public TransformProperty transformProperty = TransformProperty.Scale;
    public Vector3 amountPosition = Vector3.One;
    public Vector3 amountRotation = Vector3.One;
    public Vector3 amountScale = Vector3.One;
}
