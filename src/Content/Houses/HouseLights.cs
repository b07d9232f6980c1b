using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>A warm lamp under every ceiling, so rooms read clearly under the upper floor, and one over each flight of the hall.</summary>
internal static class HouseLights
{
    /// <summary>Brightness of a room's lamp.</summary>
    private const float RoomLamp = 1.2f;

    /// <summary>Brightness of a hall lamp: the hall's pale walls stand within a metre of it and would burn white.</summary>
    private const float HallLamp = 0.5f;

    /// <summary>Lights the rooms and the hall of <paramref name="plan"/> under a "Lights" node of <paramref name="root"/>.</summary>
    public static void Build(HouseBlueprint plan, Transform root)
    {
        var node = HouseKit.Node(root, "Lights", Vector3.Zero);
        foreach (var room in plan.Rooms)
        {
            Lamp(node, room.Name + " light", room.At(room.Area.width / 2f, room.Area.height / 2f, HouseKit.StoreyHeight - 0.5f), MathF.Max(room.Area.width, room.Area.height) * 0.9f, RoomLamp);
        }

        for (var storey = 0; storey < 2; storey++)
        {
            Lamp(node, $"Hall light {storey}", new Vector3(plan.HallX + (HouseBuilder.HallWidth / 2f), (storey + 1) * HouseKit.StoreyHeight - 0.6f, plan.Depth / 2f), plan.Depth * 0.6f, HallLamp);
        }
    }

    private static void Lamp(Transform parent, string name, Vector3 at, float range, float intensity)
    {
        var light = HouseKit.Node(parent, name, at).SceneObject.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.9f, 0.75f);
        light.Intensity = intensity;
        light.Range = range;
    }
}
