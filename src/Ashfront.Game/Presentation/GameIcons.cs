/*
 * Draws four icons from distance functions instead of image files. Each method gives
 * SpriteFactory.FromDistance a name and a function of the point p, which joins simple shapes with
 * Union and cuts details out with Subtract. Coordinates are centred on 0 with y pointing up, and
 * the shapes stay within about 1 of the centre.
 */
using System.Numerics;
using Ashfront.Platform.Rendering.Procedural;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Presentation;

/// <summary>The game's own icons, drawn by the platform's sprite factory: cash, kills, the grenade and a cleared level.</summary>
public static class GameIcons
{
    private static readonly Vector2[] NosePoints = [new(-0.09f, -0.12f), new(0.09f, -0.12f), new(0f, 0.02f)];

    public static Sprite Coin() => SpriteFactory.FromDistance("coin", p =>
    {
        var disc = Sdf.Circle(p, Vector2.Zero, 0.94f);
        var groove = Sdf.Ring(p, Vector2.Zero, 0.72f, 0.08f);
        var mark = Sdf.Box(p, Vector2.Zero, new Vector2(0.1f, 0.36f), 0.04f);
        // Groove and mark are cut out of the disc, so they show as gaps.
        return Sdf.Subtract(Sdf.Subtract(disc, groove), mark);
    });

    public static Sprite Skull() => SpriteFactory.FromDistance("skull", p =>
    {
        var head = Sdf.Union(Sdf.Circle(p, new Vector2(0, 0.18f), 0.72f),
            Sdf.Box(p, new Vector2(0, -0.55f), new Vector2(0.38f, 0.3f), 0.1f));
        var eyes = Sdf.Union(Sdf.Circle(p, new Vector2(-0.3f, 0.12f), 0.19f), Sdf.Circle(p, new Vector2(0.3f, 0.12f), 0.19f));
        var teeth = Sdf.Union(Sdf.Box(p, new Vector2(-0.14f, -0.72f), new Vector2(0.03f, 0.14f)),
            Sdf.Box(p, new Vector2(0.14f, -0.72f), new Vector2(0.03f, 0.14f)));
        // The cuts are joined first and taken from the head together.
        return Sdf.Subtract(head, Sdf.Union(Sdf.Union(eyes, Sdf.Polygon(p, NosePoints)), teeth));
    });

    /// <summary>A check mark: done.</summary>
    public static Sprite Tick() => SpriteFactory.FromDistance("tick", p => Sdf.Union(
        Sdf.Segment(p, new Vector2(-0.62f, 0.02f), new Vector2(-0.2f, -0.42f), 0.26f),
        Sdf.Segment(p, new Vector2(-0.2f, -0.42f), new Vector2(0.66f, 0.5f), 0.26f)));

    public static Sprite Grenade() => SpriteFactory.FromDistance("grenade", p =>
    {
        // Scaling y by 0.9 stretches the circle: 0.62 to each side but 0.62 / 0.9, about 0.69, up
        // and down.
        var body = Sdf.Circle(new Vector2(p.X, (p.Y + 0.22f) * 0.9f), Vector2.Zero, 0.62f);
        var top = Sdf.Box(p, new Vector2(0, 0.55f), new Vector2(0.22f, 0.14f), 0.04f);
        var lever = Sdf.Segment(p, new Vector2(0.15f, 0.66f), new Vector2(0.55f, 0.28f), 0.11f);
        var pin = Sdf.Ring(p, new Vector2(-0.42f, 0.68f), 0.17f, 0.07f);
        var bands = Sdf.Box(p, new Vector2(0, -0.22f), new Vector2(0.7f, 0.03f));
        // The band is cut before the lever and pin are added, so it can only mark the body and
        // top.
        return Sdf.Union(Sdf.Union(Sdf.Subtract(Sdf.Union(body, top), bands), lever), pin);
    });
}
