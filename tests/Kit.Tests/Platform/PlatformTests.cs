/*
 * Covers the platform helpers, namely address checks, string encryption, device metrics and
 * vibration, and also the tutorial mask with its hole. The helper cases call static methods with
 * fixed inputs. The mask cases build a canvas through MaskScene, call Play with a target and step
 * one frame before they read the hole. Two small subclasses, Phone and MeshedMask, open up
 * inherited members that the tests could not reach otherwise.
 */
using Korvane.Core.Runtime.Tutorial;
using Korvane.Core.Runtime.Utils;

namespace Marrowby.Kit.Tests.Platform;

public sealed class PlatformTests : WorldTest
{
    /// <summary>
    /// Derives from the metrics class to write its inherited static values. They are shared by the
    /// whole process, so a test that fills them must set them back to zero.
    /// </summary>
    private sealed class Phone : DisplayMetricsAndroid
    {
        public static void Fill(int width, int height, int dpi)
        {
            WidthPixels = width;
            HeightPixels = height;
            DensityDPI = dpi;
        }
    }

    private static readonly byte[] Key = [.. Enumerable.Range(0, 32).Select(i => (byte)i)];
    private static readonly byte[] Iv = [.. Enumerable.Range(0, 16).Select(i => (byte)(15 - i))];

    /// <summary>
    /// A doubled dot and a domain without a dot are refused, while a quoted local part, a bracketed
    /// IP address and a domain with non-ASCII letters pass. Null and empty give false instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("ada.lovelace@example.com", true)]
    [InlineData("ada..lovelace@example.com", false)]
    [InlineData("\"quoted name\"@example.org", true)]
    [InlineData("ada@[192.168.0.1]", true)]
    [InlineData("ada@bücher.de", true)]
    [InlineData("ada@example", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AddressesAreCheckedByForm(string? address, bool valid) => Assert.Equal(valid, EmailValidator.IsValidEmail(address));

    [Fact]
    public void AHostileAddressEndsInvalidWithinItsTimeOut()
    {
        // Long repeated runs with a bad last character can drive a backtracking pattern into
        // extreme running times. The method has to answer false here and not let a time-out escape
        // as an exception.
        var hostile = new string('a', 40000) + "@" + string.Concat(Enumerable.Repeat("a-", 20000)) + "!";
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.False(EmailValidator.IsValidEmail(hostile));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void EncryptionMatchesAKnownVectorAndRoundTrips()
    {
        var cipher = EncryptionUtils.EncryptString("Marrowby candy", Key, Iv);
        // The fixed bytes pin the output format. A round trip alone would still pass if encryption
        // and decryption changed together, and stored data would then become unreadable.
        Assert.Equal("13f5e34879602028fadac3350c6d16bc", Convert.ToHexStringLower(cipher));
        Assert.Equal("Marrowby candy", EncryptionUtils.DecryptBytes(cipher, Key, Iv));
        EncryptionUtils.GenerateAesKeyAndIV(out var key, out var iv);
        Assert.Equal((32, 16), (key.Length, iv.Length));
        Assert.Equal("ünïcode ✓", EncryptionUtils.DecryptBytes(EncryptionUtils.EncryptString("ünïcode ✓", key, iv), key, iv));
    }

    /// <summary>
    /// Every row breaks a single argument, so the message shows which check refused it.
    /// </summary>
    [Theory]
    [InlineData("", 32, 16, "String to encrypt is null or empty!")]
    [InlineData("x", 16, 16, "Encryption key is null or has illegal length!")]
    [InlineData("x", 32, 8, "Encryption IV is null or has illegal length!")]
    public void BadEncryptionInputIsLoggedAndRefused(string text, int keyLength, int ivLength, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => EncryptionUtils.EncryptString(text, new byte[keyLength], new byte[ivLength]));
        // An exact match also means the exception carries no parameter name, because .NET would
        // append it to the message.
        Assert.Equal(message, error.Message);
        Assert.True(Logs.Contains(message, LogLevel.Error));
        Assert.Equal("Byte[] to decrypt is null or empty!", Assert.Throws<ArgumentException>(() => EncryptionUtils.DecryptBytes([], Key, Iv)).Message);
    }

    [Fact]
    public void APhoneOfSixInchesIsNotATabletAndADesktopHasNoMetricsOrVibrator()
    {
        Assert.False(DisplayMetricsAndroid.IsTablet());
        // The diagonal is about 2632 pixels, which at 440 dpi is 5.98 inches. The next screen has
        // about 3019 pixels at 300 dpi, or 10.1 inches, and counts as a tablet.
        Phone.Fill(1080, 2400, 440);
        Assert.False(DisplayMetricsAndroid.IsTablet());
        Phone.Fill(1600, 2560, 300);
        Assert.True(DisplayMetricsAndroid.IsTablet());
        Phone.Fill(0, 0, 0);
        Assert.False(VibrationUtils.HasVibrator());
        // There is no vibrator on a desktop, so these calls pass as long as they do not throw.
        VibrationUtils.Vibrate();
        VibrationUtils.Vibrate([0, 100, 50], 1);
        VibrationUtils.Cancel();
    }

    private sealed class MeshedMask : GuideMask
    {
        public VertexHelper Build()
        {
            var mesh = new VertexHelper();
            OnPopulateMesh(mesh);
            return mesh;
        }
    }

    private static (GuideMask Mask, RectTransform Area, RectTransform Target) MaskScene() => MaskScene<GuideMask>();

    private static (T Mask, RectTransform Area, RectTransform Target) MaskScene<T>()
        where T : GuideMask, new()
    {
        // Screen and canvas have the same size, so an offset in canvas units can be used as an
        // offset in pixels below.
        Screen.Current.Resize(1000, 800);
        var root = new SceneObject("canvas").AddComponent<RectTransform>();
        root.SceneObject.AddComponent<Canvas>();
        root.SizeDelta = new Vector2(1000f, 800f);
        RectTransform Child(string name, Vector2 size, Vector2 at)
        {
            var rt = new SceneObject(name).AddComponent<RectTransform>();
            rt.SetParent(root, keepWorldPose: false);
            rt.SizeDelta = size;
            rt.AnchoredPosition = at;
            return rt;
        }
        var mask = Child("mask", new Vector2(1000f, 800f), Vector2.Zero).SceneObject.AddComponent<T>();
        var area = Child("area", new Vector2(10f, 10f), Vector2.Zero);
        mask._targetArea = area;
        var target = Child("target", new Vector2(100f, 50f), new Vector2(200f, 100f));
        return (mask, area, target);
    }

    [Fact]
    public void TheHoleFollowsTheTargetAndPointersPassOnlyThere()
    {
        var (mask, area, target) = MaskScene();
        mask.Play(target);
        World.Step(1f / 60f);
        // The target is 100 by 50 around (200, 100), so the hole reaches from (150, 75) to (250,
        // 125).
        Assert.Equal((new Vector2(150f, 75f), new Vector2(250f, 125f)), mask.Hole);
        Assert.Equal(target.SizeDelta, area.SizeDelta);
        var centre = RectTransformUtility.WorldToScreenPoint(target.GetComponentInParent<Canvas>()!, target.Position);
        // False means the mask does not take the pointer, which lets it through to whatever lies
        // beneath the hole.
        Assert.False(mask.IsRaycastLocationValid(centre));
        Assert.True(mask.IsRaycastLocationValid(centre + new Vector2(200f, 0f)));

        mask.Play(null);
        World.Step(1f / 60f);
        // Without a target the area is parked away from the centre and the hole shrinks to
        // nothing, so no opening remains.
        Assert.Equal(new Vector2(1000f, 1000f), area.AnchoredPosition);
        Assert.Equal((Vector2.Zero, Vector2.Zero), mask.Hole);
        mask.Close();
        Assert.False(mask.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheMeshDarkensEverythingButTheHole()
    {
        var (mask, _, target) = MaskScene<MeshedMask>();
        mask.Play(target);
        World.Step(1f / 60f);
        var mesh = mask.Build();
        var corners = mesh.Vertices.Select(v => v.Position).ToArray();
        var triangles = mesh.Indices.Chunk(3).Select(t => (corners[t[0]], corners[t[1]], corners[t[2]])).ToArray();
        // Gives twice the signed area of a triangle. The sign tells on which side of an edge a
        // point lies, and accepting all signs alike in either direction makes Covered independent
        // of winding.
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.x - o.x) * (b.y - o.y)) - ((a.y - o.y) * (b.x - o.x));
        bool Covered(Vector2 p) => triangles.Any(t =>
        {
            var (d1, d2, d3) = (Cross(t.Item1, t.Item2, p), Cross(t.Item2, t.Item3, p), Cross(t.Item3, t.Item1, p));
            return (d1 >= 0f && d2 >= 0f && d3 >= 0f) || (d1 <= 0f && d2 <= 0f && d3 <= 0f);
        });

        Assert.Equal(8, triangles.Length);
        // The areas must sum to 800000 - 5000 = 795000. Together with the sample points around the
        // hole this exposes overlapping or missing triangles.
        Assert.Equal((1000f * 800f) - (100f * 50f), triangles.Sum(t => MathF.Abs(Cross(t.Item1, t.Item2, t.Item3)) / 2f), 1f);
        Assert.False(Covered(new Vector2(200f, 100f)));
        Assert.All([new Vector2(-450f, 0f), new Vector2(450f, 0f), new Vector2(0f, 350f), new Vector2(0f, -350f), new Vector2(200f, 60f)], p => Assert.True(Covered(p)));
    }
}
