using Marrowby.Content.Houses;

namespace Marrowby.Content.Tests.UI;

public sealed class DayLookTests : WorldTest
{
    [Fact]
    public void Day_lights_the_rooms_brighter_than_night_without_tinting_their_floors_or_walls()
    {
        RenderSettings.AmbientMode = AmbientMode.Skybox;
        RenderSettings.Skybox = HouseSkies.Night();
        var (_, night, _) = RenderSettings.ResolveAmbient();
        RenderSettings.Skybox = HouseSkies.Day();
        var (overhead, horizon, _) = RenderSettings.ResolveAmbient();

        Assert.True(Brightness(horizon) > Brightness(night) + 0.4f, $"day {horizon} against night {night}");
        // Floors take the light from overhead and walls the light from the horizon: both bright and close to
        // white, or every floor and wall takes their colour.
        foreach (var light in new[] { overhead, horizon })
        {
            Assert.True(Brightness(light) > 0.7f, $"{light} is dim");
            Assert.True(MathF.Max(light.r, MathF.Max(light.g, light.b)) - MathF.Min(light.r, MathF.Min(light.g, light.b)) < 0.2f, $"{light} is tinted");
        }
    }

    private static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;
}
