using System.Numerics;

namespace Ashfront.Platform.UI;

/// <summary>A scale followed by a translation, the only transforms UI layout composes.</summary>
internal readonly record struct UiAffine(Vector2 Scale, Vector2 Offset)
{
    public static readonly UiAffine Identity = new(Vector2.One, Vector2.Zero);

    public static UiAffine ScaleAbout(Vector2 pivot, Vector2 scale) => new(scale, pivot - pivot * scale);

    public Vector2 Apply(Vector2 p) => p * Scale + Offset;

    public UiRectangle Apply(UiRectangle r) => new(Apply(r.Position), r.Size * Scale);

    /// <summary>This mapping applied after <paramref name="inner"/>.</summary>
    public UiAffine Then(UiAffine inner) => new(Scale * inner.Scale, Scale * inner.Offset + Offset);
}
