using Marrowby.Engine;

namespace Tessel.Textures;

/// <summary>
/// Demonstration: paints a tiled ramp into a texture and twirls it along the pointer's path on the ground
/// plane while the primary button is held.
/// </summary>
public class TextureLiquifyTest : Component
{
    /// <summary>Renderer that shows the texture; the engine draws sprites through a renderer's material.</summary>
    public Renderer? sr;

    /// <summary>Blend colours while twirling.</summary>
    public bool allowMixing;

    /// <summary>Texture width and height in pixels.</summary>
    public int pixelSize = 512;

    /// <summary>Twirl radius in texture widths.</summary>
    public float radius = 0.075f;

    /// <summary>World units between twirl points along the pointer's path.</summary>
    public float step = 0.05f;

    /// <summary>Seconds a twirl point lives.</summary>
    public float duration = 1f;

    /// <summary>Strength factor by remaining life.</summary>
    public Marrowby.Engine.Curve lifeCurve = Marrowby.Engine.Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Whether pointer drags add and run twirls.</summary>
    public bool twirling;

    /// <summary>Degrees per second at full strength.</summary>
    public float twirlSpeed = 60f;

    /// <summary>Smallest twirl, in degrees, worth running.</summary>
    public float twirlThreshold = 3f;

    /// <summary>Most twirl points held at once.</summary>
    public int maxTwirlPoints = 20;

    /// <summary>The painted texture.</summary>
    public Texture2D? Tex { get; private set; }

    /// <summary>The sprite of the whole texture.</summary>
    public Sprite? Sprite { get; private set; }

    /// <summary>The effect.</summary>
    public TextureLiquify? Liquify { get; private set; }

    /// <summary>The previous pointer point on the plane while the button is held.</summary>
    public Vector2? LastPoint { get; private set; }

    /// <summary>Live twirl points, oldest first.</summary>
    public List<TwirlPoint> TwirlPoints { get; } = [];

    /// <summary>Makes the texture, its sprite, writer and effect afresh.</summary>
    public void Setup()
    {
        EngineObject.DestroyImmediate(Tex);
        EngineObject.DestroyImmediate(Sprite);
        var n = Math.Max(1, pixelSize);
        Tex = new Texture2D(n, n, "liquify") { MipMaps = false };
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                Tex.SetPixel(x, y, new Color(Frac(3f * x / n), Frac(3f * y / n), 0f, 1f));
            }
        }

        Tex.Apply();
        Sprite = new Sprite(Tex, new Rect(0f, 0f, n, n), new Vector2(0.5f, 0.5f), n);
        if (sr?.Material is { } material)
        {
            material.MainTexture = Tex;
        }

        var writer = new TextureWriter(n, n);
        writer.Read(Tex);
        writer.DirtyNone();
        Liquify = new TextureLiquify { Writer = writer, ColorBlending = allowMixing };
    }

    /// <summary>Adds a full-life twirl at <paramref name="p"/>, replacing one on the same pixel and dropping the oldest beyond the cap.</summary>
    public void AddTwirlPoint(Vector2 p)
    {
        var pixel = new Vector2Int((int)MathF.Floor(p.x * pixelSize), (int)MathF.Floor(p.y * pixelSize));
        TwirlPoints.RemoveAll(t => t.point == pixel);
        TwirlPoints.Add(new TwirlPoint { point = pixel, factor = 1f });
        if (TwirlPoints.Count > maxTwirlPoints)
        {
            TwirlPoints.RemoveRange(0, TwirlPoints.Count - Math.Max(0, maxTwirlPoints));
        }
    }

    /// <summary>Ages the points by <paramref name="dt"/> and runs the twirls strong enough to show, uploading once.</summary>
    public void TwirlStep(float dt)
    {
        var age = duration > 0f ? dt / duration : 1f;
        foreach (var t in TwirlPoints)
        {
            t.factor -= age;
        }

        TwirlPoints.RemoveAll(static t => t.factor <= 0f);
        if (Liquify?.Writer is not { } writer || Tex == null)
        {
            return;
        }

        for (var i = TwirlPoints.Count - 1; i >= 0; i--)
        {
            var t = TwirlPoints[i];
            var amount = twirlSpeed * lifeCurve.Evaluate(t.factor) * dt;
            if (amount >= twirlThreshold)
            {
                ProfilerUtils.BeginSample("TWIRL");
                Liquify.Twirl(t.point.x, t.point.y, (int)(radius * pixelSize), amount);
                ProfilerUtils.EndSample();
                ProfilerUtils.BeginSample("TWIRL_WRITE");
                writer.Write(Tex);
                ProfilerUtils.EndSample();
            }
        }

        ProfilerUtils.BeginSample("TWIRL_APPLY");
        Tex.Apply();
        ProfilerUtils.EndSample();
    }

    /// <summary>Follows a held pointer at <paramref name="p"/> on the plane, laying twirl points along its path.</summary>
    public void Follow(Vector2 p)
    {
        if (step > 0f && LastPoint is { } last && Vector2.Distance(last, p) >= step)
        {
            var length = Vector2.Distance(last, p);
            var dir = (p - last) / length;
            for (var d = 0f; d <= length && twirling; d += step)
            {
                var at = last + dir * d;
                AddTwirlPoint(at);
                LastPoint = at;
            }
        }
        else if (twirling)
        {
            AddTwirlPoint(p);
        }

        LastPoint = p;
    }

    /// <inheritdoc/>
    protected override void OnWake() => Setup();

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Tex == null || Liquify == null)
        {
            return;
        }

        if (twirling)
        {
            TwirlStep(GameTime.Delta);
        }

        if (!Input.GetMouseButton(MouseButton.Left))
        {
            LastPoint = null;
            return;
        }

        if (Camera.Main is { } cam)
        {
            var ray = cam.ScreenPointToRay(Input.MousePosition);
            if (new Plane(Vector3.Up, 0f).Raycast(ray, out var enter))
            {
                var hit = ray.GetPoint(enter);
                Follow(new Vector2(hit.x, hit.z));
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        EngineObject.DestroyImmediate(Tex);
        EngineObject.DestroyImmediate(Sprite);
    }

    private static float Frac(float v) => v - MathF.Floor(v);

    /// <summary>One twirl: its pixel and its remaining life from 1 to 0.</summary>
    public class TwirlPoint
    {
        /// <summary>Pixel coordinates.</summary>
        public Vector2Int point;

        /// <summary>Remaining life.</summary>
        public float factor;
    }
}
