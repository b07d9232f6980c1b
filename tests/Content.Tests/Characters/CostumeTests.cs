/*
 * Checks that costumes differ between skins in geometry and that their pieces are attached to
 * bones. Both tests build a rig and pick out the objects whose names start with "Outfit ", so that
 * prefix is the link between the rig's building code and these checks.
 */
using Marrowby.Content.Characters;

namespace Marrowby.Content.Tests.Characters;

public sealed class CostumeTests : WorldTest
{
    [Fact]
    public void EverySkinWearsACostumeOfItsOwnShapeNotJustItsOwnColours()
    {
        var shapes = new Dictionary<string, List<SkinType>>();
        foreach (var skin in Enum.GetValues<SkinType>())
        {
            var character = CharacterRig.Build(CharacterLooks.ForSkin(skin));
            // Describes a piece as its parent's name and its mesh's vertex count. Colours are left
            // out, so a recoloured copy gives the same key, and the ordinal sort keeps the order
            // of building from making equal costumes look different.
            var pieces = character.SceneObject.SelfAndDescendants()
                .Where(static o => o.Name.StartsWith("Outfit ", StringComparison.Ordinal))
                .Select(static o => $"{o.Transform.Parent!.SceneObject.Name}:{o.GetComponent<MeshFilter>()!.SharedMesh!.VertexCount}")
                .Order(StringComparer.Ordinal)
                .ToList();
            Assert.True(pieces.Count > 0, $"{skin} has no costume.");
            var key = string.Join(",", pieces);
            if (!shapes.TryGetValue(key, out var same))
            {
                shapes[key] = same = [];
            }
            same.Add(skin);
        }

        // Skins are grouped by key, so a group of two or more is a clash and the message names its
        // members.
        Assert.All(shapes.Values, same => Assert.True(same.Count == 1, $"{string.Join(" and ", same)} wear the same shapes."));
    }

    [Fact]
    public void CostumePiecesRideOnTheBonesSoTheyFollowEveryClip()
    {
        var character = CharacterRig.Build(CharacterLooks.ForSkin(SkinType.Farmer));
        var hand = character.Transform.Find(CharacterBones.HandL)!;
        var fork = hand.Children.Single(static c => c.SceneObject.Name.StartsWith("Outfit ", StringComparison.Ordinal));
        var before = fork.Position;

        // Turns the hand's parent, not the hand, so the piece moves only if it inherits motion
        // through the bone chain.
        hand.Parent!.LocalRotation = Quaternion.Euler(60f, 0f, 0f);

        Assert.NotEqual(before, fork.Position);
    }
}
