using System.Numerics;
using Ashfront.Platform.UI;

namespace Ashfront.Platform.Rendering.Procedural;

/// <summary>
/// White UI shapes and icons generated in code, anti-aliased, cached; tint them with the image colour.
/// </summary>
public static class SpriteFactory
{
    public const int IconSize = 128;

    /// <summary>The share of an <see cref="EdgeFade"/> band left clear at each end.</summary>
    public const float EdgeFadeMargin = 0.08f;

    private static readonly Lock CacheLock = new();
    private static readonly Dictionary<string, Sprite> Cache = new();

    private static readonly Vector2[] StarPoints = Sdf.Star(5, 0.92f, 0.4f);
    private static readonly Vector2[] ArrowRightPoints =
    [
        new(-0.75f, 0.22f), new(0.05f, 0.22f), new(0.05f, 0.6f), new(0.8f, 0f),
        new(0.05f, -0.6f), new(0.05f, -0.22f), new(-0.75f, -0.22f),
    ];
    private static readonly Vector2[] PlayPoints = [new(-0.5f, 0.75f), new(0.75f, 0f), new(-0.5f, -0.75f)];
    private static readonly Vector2[] HeartTip = [new(-0.82f, 0.2f), new(0.82f, 0.2f), new(0f, -0.82f)];

    /// <summary>A rounded rectangle nine-sliced at its corner radius, for panels and buttons of any size.</summary>
    public static Sprite RoundedRect(int cornerPixels = 16)
    {
        var size = cornerPixels * 2 + 8;
        var half = 1f - 1f / size;
        var corner = cornerPixels * 2f / size;
        return Get($"rounded-{cornerPixels}", size, p => Sdf.Box(p, Vector2.Zero, new Vector2(half), corner), cornerPixels + 2);
    }

    public static Sprite Circle() => Get("circle", IconSize, p => Sdf.Circle(p, Vector2.Zero, 0.96f));

    /// <summary>A soft radial glow, brightest in the middle and fading to nothing at the edge.</summary>
    public static Sprite Glow() => GetAlpha("glow", IconSize, p =>
    {
        var t = Math.Clamp(1f - p.Length(), 0f, 1f);
        return t * t * (3f - 2f * t);
    });

    /// <summary>A disc solid in its middle that fades out over its outer half: a soft shadow on the ground.</summary>
    public static Sprite SoftDisc() => GetAlpha("soft-disc", IconSize, p =>
    {
        var t = Math.Clamp((1f - p.Length()) * 2f, 0f, 1f);
        return t * t * (3f - 2f * t);
    });

    /// <summary>
    /// A soft band for an edge of the screen: strongest near the side <paramref name="edge"/> points to (x right,
    /// y up, a unit axis), fading to nothing across the band. Both ends are clear, the inner <see cref="EdgeFadeMargin"/>
    /// and the outer one, since a repeating sampler blends one end into the other; set the outer margin off the screen.
    /// </summary>
    public static Sprite EdgeFade(Vector2 edge) => GetAlpha($"edge-fade-{edge.X:0}-{edge.Y:0}", 64, p =>
    {
        var s = Vector2.Dot(p, edge) * 0.5f + 0.5f;
        if (s > 1f - EdgeFadeMargin) return (1f - s) / EdgeFadeMargin;
        var t = Math.Clamp((s - EdgeFadeMargin) / (1f - 2f * EdgeFadeMargin), 0f, 1f);
        return t * t * t;
    });

    public static Sprite Crosshair() => Get("crosshair", 64, p =>
    {
        const float gap = 0.28f, length = 0.9f, width = 0.12f;
        var d = Sdf.Circle(p, Vector2.Zero, 0.07f);
        d = Sdf.Union(d, Sdf.Box(p, new Vector2(0, (gap + length) / 2), new Vector2(width / 2, (length - gap) / 2)));
        d = Sdf.Union(d, Sdf.Box(p, new Vector2(0, -(gap + length) / 2), new Vector2(width / 2, (length - gap) / 2)));
        d = Sdf.Union(d, Sdf.Box(p, new Vector2((gap + length) / 2, 0), new Vector2((length - gap) / 2, width / 2)));
        return Sdf.Union(d, Sdf.Box(p, new Vector2(-(gap + length) / 2, 0), new Vector2((length - gap) / 2, width / 2)));
    });

    public static Sprite Star(bool filled = true) => filled
        ? Get("star", IconSize, p => Sdf.Polygon(p, StarPoints))
        : Get("star-outline", IconSize, p => MathF.Abs(Sdf.Polygon(p, StarPoints) + 0.05f) - 0.05f);

    public static Sprite Lock() => Get("lock", IconSize, p =>
    {
        var body = Sdf.Box(p, new Vector2(0, -0.32f), new Vector2(0.62f, 0.5f), 0.1f);
        var shackle = Sdf.Intersect(Sdf.Ring(p, new Vector2(0, 0.3f), 0.38f, 0.16f), -(p.Y - 0.18f));
        var keyhole = Sdf.Union(Sdf.Circle(p, new Vector2(0, -0.22f), 0.12f),
            Sdf.Box(p, new Vector2(0, -0.45f), new Vector2(0.05f, 0.16f)));
        return Sdf.Subtract(Sdf.Union(body, shackle), keyhole);
    });

    public static Sprite ArrowRight() => Get("arrow-right", IconSize, p => Sdf.Polygon(p, ArrowRightPoints) - 0.04f);

    public static Sprite ArrowLeft() => Get("arrow-left", IconSize, p => Sdf.Polygon(new Vector2(-p.X, p.Y), ArrowRightPoints) - 0.04f);

    public static Sprite Pause() => Get("pause", IconSize, p => Sdf.Union(
        Sdf.Box(p, new Vector2(-0.33f, 0), new Vector2(0.17f, 0.72f), 0.06f),
        Sdf.Box(p, new Vector2(0.33f, 0), new Vector2(0.17f, 0.72f), 0.06f)));

    public static Sprite Play() => Get("play", IconSize, p => Sdf.Polygon(p, PlayPoints) - 0.06f);

    public static Sprite Gear() => Get("gear", IconSize, p =>
    {
        const int teeth = 8;
        var angle = MathF.Atan2(p.Y, p.X);
        var tooth = MathF.Cos(angle * teeth);
        var rim = 0.66f + (tooth > 0.3f ? 0.22f : tooth > -0.3f ? 0.22f * (tooth + 0.3f) / 0.6f : 0f);
        var body = p.Length() - rim;
        return Sdf.Subtract(body * 0.8f, Sdf.Circle(p, Vector2.Zero, 0.26f));
    });

    public static Sprite Heart() => Get("heart", IconSize, p =>
    {
        var lobes = Sdf.Union(Sdf.Circle(p, new Vector2(-0.4f, 0.32f), 0.44f), Sdf.Circle(p, new Vector2(0.4f, 0.32f), 0.44f));
        return Sdf.Union(lobes, Sdf.Polygon(p, HeartTip) - 0.02f);
    });

    public static Sprite Clock() => Get("clock", IconSize, p =>
    {
        var face = Sdf.Ring(p, Vector2.Zero, 0.8f, 0.16f);
        var hands = Sdf.Union(Sdf.Segment(p, Vector2.Zero, new Vector2(0, 0.55f), 0.13f),
            Sdf.Segment(p, Vector2.Zero, new Vector2(0.38f, 0), 0.13f));
        return Sdf.Union(face, hands);
    });

    /// <summary>An upright cartridge: rounded tip over a case with a rim.</summary>
    public static Sprite Bullet() => Get("bullet", IconSize, p =>
    {
        var tip = Sdf.Intersect(Sdf.Circle(new Vector2(p.X, (p.Y - 0.2f) * 0.6f), Vector2.Zero, 0.28f), -(p.Y - 0.2f));
        var head = Sdf.Union(tip, Sdf.Box(p, new Vector2(0, 0.1f), new Vector2(0.28f, 0.12f)));
        var casing = Sdf.Box(p, new Vector2(0, -0.45f), new Vector2(0.3f, 0.4f), 0.03f);
        var rim = Sdf.Box(p, new Vector2(0, -0.88f), new Vector2(0.34f, 0.06f), 0.02f);
        var gap = Sdf.Box(p, new Vector2(0, -0.03f), new Vector2(0.4f, 0.025f));
        return Sdf.Union(Sdf.Subtract(Sdf.Union(head, casing), gap), rim);
    });

    /// <summary>Two opposed arrows: swap or cycle.</summary>
    public static Sprite Swap() => Get("swap", IconSize, p =>
    {
        var upper = Sdf.Polygon((p - new Vector2(0.05f, 0.4f)) * 1.9f, ArrowRightPoints) / 1.9f;
        var lower = Sdf.Polygon((new Vector2(-p.X, p.Y) - new Vector2(0.05f, -0.4f)) * 1.9f, ArrowRightPoints) / 1.9f;
        return Sdf.Union(upper, lower) - 0.02f;
    });

    /// <summary>
    /// A white shape from a signed distance over the square -1..1 (negative inside), cached under
    /// <paramref name="name"/>: the first call draws it, later calls return the same sprite.
    /// </summary>
    public static Sprite FromDistance(string name, Func<Vector2, float> distance, int size = IconSize, float border = 0)
    {
        var pixelsPerUnit = size * 0.5f;
        return GetAlpha(name, size, p => Math.Clamp(0.5f - distance(p) * pixelsPerUnit, 0f, 1f), border);
    }

    private static Sprite Get(string name, int size, Func<Vector2, float> distance, float border = 0) =>
        FromDistance(name, distance, size, border);

    private static Sprite GetAlpha(string name, int size, Func<Vector2, float> alpha, float border = 0)
    {
        lock (CacheLock)
        {
            if (Cache.TryGetValue(name, out var cached)) return cached;
        }
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size * 2f - 1f, 1f - (y + 0.5f) / size * 2f);
                var i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(Math.Clamp(alpha(p), 0f, 1f) * 255f);
            }
        }
        var sprite = new Sprite(name, new TextureAsset("sprite-" + name, size, size, rgba), border);
        lock (CacheLock)
        {
            if (Cache.TryGetValue(name, out var raced)) return raced;
            Cache[name] = sprite;
            return sprite;
        }
    }
}
