/*
 * Defines four ready-made SkylineSets from coloured materials and a few shapes, which
 * Skyline.Build then sets out around an arena. Everything is created in static initialisers, which
 * run in textual order: the materials must stay above the sets, or the parts would be given null
 * materials. Each set passes through Validated as it is created, so a bad one throws while the
 * type initialises and makes all four unavailable, not just its own.
 */
using System.Numerics;
using Ashfront.Game.Levels.Layout;
using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Levels;

/// <summary>
/// The four environments' skylines: rolling hills and a pair of grain silos over the farmland, mesas and dunes
/// round the desert town with a minaret, cranes and warehouses at the docks with a lighthouse, towers round the
/// night city with a radio mast. Plain colours: at that distance the fog does the rest.
/// </summary>
public static class Skylines
{
    private static Material Plain(string name, uint rgb) => new("skyline-" + name) { Color = Color.FromHex(rgb) };

    private static readonly Material Hill = Plain("hill", 0x56703A);
    private static readonly Material Woods = Plain("woods", 0x35502A);
    private static readonly Material Silo = Plain("silo", 0xB9BDC0);
    private static readonly Material Roof = Plain("roof", 0x8A3A2E);
    private static readonly Material Mesa = Plain("mesa", 0xB7825A);
    private static readonly Material Dune = Plain("dune", 0xD6B27A);
    private static readonly Material Minaret = Plain("minaret", 0xD9C4A0);
    private static readonly Material Crane = Plain("crane", 0xD89A2A);
    private static readonly Material Hull = Plain("hull", 0x3A4652);
    private static readonly Material Lighthouse = Plain("lighthouse", 0xE8E4DC);
    private static readonly Material Band = Plain("band", 0xB8302A);
    private static readonly Material Mast = Plain("mast", 0x4A4E58);
    private static readonly Material Beacon = new("skyline-beacon") { Color = Color.FromHex(0xFF3A30), Emission = Color.FromHex(0xFF2A20), Unlit = true };

    /// <summary>
    /// The y given here is the part's foot, not its centre: Skyline.Place lifts blocks, columns and
    /// balls by half their height. A dome is centred on its foot with its height doubled, so the
    /// height given is what shows above ground.
    /// </summary>
    private static SkylinePart Part(SkylineShape shape, float x, float y, float z, float width, float height, float depth, Material material) =>
        new(shape, new Vector3(x, y, z), new Vector3(width, height, depth), material);

    /// <summary>
    /// The last number is how many places the ring has, filled by cycling through the pieces: 14
    /// places for three pieces give five hills, five woods and four low hills. Each silo's ball
    /// starts below the column's top (18 against 20), so only its upper part shows, as a cap.
    /// </summary>
    public static SkylineSet Farmland { get; } = new SkylineSet(new[]
    {
        new SkylinePiece("Hill", new[] { Part(SkylineShape.Dome, 0, 0, 0, 46, 13, 30, Hill) }),
        new SkylinePiece("Woods", new[]
        {
            Part(SkylineShape.Dome, 0, 0, 0, 22, 9, 12, Woods),
            Part(SkylineShape.Dome, 9, 0, 3, 14, 11, 10, Woods),
        }),
        new SkylinePiece("Low hill", new[] { Part(SkylineShape.Dome, 0, 0, 0, 60, 8, 26, Hill) }),
    }, new SkylinePiece("Silos", new[]
    {
        Part(SkylineShape.Column, 0, 0, 0, 7, 20, 7, Silo),
        Part(SkylineShape.Ball, 0, 18, 0, 7, 5, 7, Silo),
        Part(SkylineShape.Column, 8, 0, 1, 6, 16, 6, Silo),
        Part(SkylineShape.Ball, 8, 14.5f, 1, 6, 4, 6, Silo),
        Part(SkylineShape.Block, -9, 0, 0, 10, 7, 8, Roof),
    }, Scales: false), 14).Validated("Farmland");

    /// <summary>
    /// Stacked parts carry the lower part's height as their y, as with the mesa's upper block at
    /// 15. The minaret's side dome spreads its reach to about 18.9 m; with the 6 m wall clearance
    /// that exceeds the landmark's 24 m gap, so Skyline moves it out to 26.
    /// </summary>
    public static SkylineSet DesertTown { get; } = new SkylineSet(new[]
    {
        new SkylinePiece("Mesa", new[]
        {
            Part(SkylineShape.Block, 0, 0, 0, 30, 15, 20, Mesa),
            Part(SkylineShape.Block, 4, 15, 2, 18, 5, 12, Mesa),
        }, Scales: false),
        new SkylinePiece("Dune", new[] { Part(SkylineShape.Dome, 0, 0, 0, 50, 9, 24, Dune) }),
        new SkylinePiece("Butte", new[] { Part(SkylineShape.Column, 0, 0, 0, 14, 22, 14, Mesa) }),
    }, new SkylinePiece("Minaret", new[]
    {
        Part(SkylineShape.Column, 0, 0, 0, 4, 30, 4, Minaret),
        Part(SkylineShape.Column, 0, 22, 0, 5.5f, 2, 5.5f, Minaret),
        Part(SkylineShape.Ball, 0, 29, 0, 4, 4, 4, Minaret),
        Part(SkylineShape.Dome, 9, 0, 0, 14, 10, 14, Minaret),
    }, Scales: false), 12).Validated("Desert Town");

    /// <summary>
    /// The crane's long beam gives it a reach of about 21 m, so it needs 27 m from the walls and is
    /// pushed out in 2 m steps when drawn nearer. The lighthouse bands are 0.3 m wider than the
    /// shaft, or they would be hidden inside it.
    /// </summary>
    public static SkylineSet Docks { get; } = new SkylineSet(new[]
    {
        new SkylinePiece("Gantry crane", new[]
        {
            Part(SkylineShape.Block, -6, 0, 0, 1.6f, 26, 1.6f, Crane),
            Part(SkylineShape.Block, 6, 0, 0, 1.6f, 26, 1.6f, Crane),
            Part(SkylineShape.Block, 0, 24, -4, 14, 2.2f, 2.2f, Crane),
            Part(SkylineShape.Block, 0, 24, -10, 2.2f, 2.2f, 22, Crane),
        }, Scales: false),
        new SkylinePiece("Warehouse", new[] { Part(SkylineShape.Block, 0, 0, 0, 34, 12, 20, SurfaceMaterials.For(SurfaceKind.ContainerGreen)) }, Scales: false),
        new SkylinePiece("Ship", new[]
        {
            Part(SkylineShape.Block, 0, 0, 0, 40, 9, 10, Hull),
            Part(SkylineShape.Block, 13, 9, 0, 9, 8, 8, Lighthouse),
        }, Scales: false),
    }, new SkylinePiece("Lighthouse", new[]
    {
        Part(SkylineShape.Column, 0, 0, 0, 6, 32, 6, Lighthouse),
        Part(SkylineShape.Column, 0, 12, 0, 6.3f, 4, 6.3f, Band),
        Part(SkylineShape.Column, 0, 24, 0, 6.3f, 4, 6.3f, Band),
        Part(SkylineShape.Ball, 0, 32, 0, 4, 4, 4, Beacon),
    }, Scales: false), 10).Validated("Docks");

    /// <summary>
    /// The facade towers don't scale, because a block's box is built at its true size for its
    /// texture and scaling would stretch the pattern. On the radio mast, the lower beacon is wider
    /// than the shaft (1.8 against 1.6), so it shows around it, while the upper one stands on the
    /// tip at 70 m.
    /// </summary>
    public static SkylineSet NightCity { get; } = new SkylineSet(new[]
    {
        new SkylinePiece("Tower", new[] { Part(SkylineShape.Block, 0, 0, 0, 16, 42, 16, SurfaceMaterials.For(SurfaceKind.Facade)) }, Scales: false),
        new SkylinePiece("Slab tower", new[] { Part(SkylineShape.Block, 0, 0, 0, 28, 26, 12, SurfaceMaterials.For(SurfaceKind.Facade)) }, Scales: false),
        new SkylinePiece("Spire", new[]
        {
            Part(SkylineShape.Block, 0, 0, 0, 12, 58, 12, SurfaceMaterials.For(SurfaceKind.Facade)),
            Part(SkylineShape.Column, 0, 58, 0, 0.8f, 10, 0.8f, Mast),
        }, Scales: false),
    }, new SkylinePiece("Radio mast", new[]
    {
        Part(SkylineShape.Column, 0, 0, 0, 1.6f, 70, 1.6f, Mast),
        Part(SkylineShape.Block, 0, 0, 0, 8, 4, 8, Mast),
        Part(SkylineShape.Ball, 0, 70, 0, 2.4f, 2.4f, 2.4f, Beacon),
        Part(SkylineShape.Ball, 0, 46, 0, 1.8f, 1.8f, 1.8f, Beacon),
    }, Scales: false), 14).Validated("Night City");
}
