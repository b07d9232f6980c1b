using Marrowby.Engine;
using Plinth;

namespace Marrowby.Playtest.Monkey;

/// <summary>What the monkey reads from the world: the controls on screen, and whether anything has gone wrong with the characters.</summary>
internal static class MonkeyScreen
{
    /// <summary>Lowest height a character may reach: below it, it has fallen out of the level.</summary>
    private const float FloorLimit = -25f;

    /// <summary>Farthest a character may stray across the ground from the level's origin.</summary>
    private const float ReachLimit = 250f;

    /// <summary>The centres of the buttons that are on screen and take a press.</summary>
    public static List<Vector2> Controls()
    {
        var centres = new List<Vector2>();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var button in SceneObject.FindAll<Button>())
        {
            if (!button.IsActiveAndEnabled || !button.IsInteractable() || button.Transform is not RectTransform rect)
            {
                continue;
            }

            rect.GetWorldCorners(corners);
            var centre = (new Vector2(corners[0].x, corners[0].y) + new Vector2(corners[2].x, corners[2].y)) * 0.5f;
            if (centre.x >= 0f && centre.y >= 0f && centre.x <= Screen.Width && centre.y <= Screen.Height)
            {
                centres.Add(centre);
            }
        }

        return centres;
    }

    /// <summary>Whether something on screen leads on: a control, or an advertisement card whose close button is still to come.</summary>
    public static bool LeadsOn() =>
        SdkServices.LocalMediation.Showing is { Elapsed: <= HouseAdCard.DURATION } || Controls().Count > 0;

    /// <summary>The first thing wrong with the positions in the world, or null: a position that is not a number, or a character out of the level.</summary>
    public static string? PositionFault()
    {
        foreach (var transform in SceneObject.FindAll<Transform>())
        {
            var p = transform.Position;
            if (!float.IsFinite(p.x) || !float.IsFinite(p.y) || !float.IsFinite(p.z))
            {
                return $"\"{transform.SceneObject.Name}\" is at {p}, which is not a position";
            }
        }

        var characters = SceneObject.FindAll<Player>().Select(static c => c.SceneObject)
            .Concat(SceneObject.FindAll<NavAgent>().Select(static c => c.SceneObject));
        foreach (var character in characters)
        {
            var p = character.Transform.Position;
            if (p.y < FloorLimit || MathF.Abs(p.x) > ReachLimit || MathF.Abs(p.z) > ReachLimit)
            {
                return $"\"{character.Name}\" is at {p}, out of the level";
            }
        }

        return null;
    }
}
