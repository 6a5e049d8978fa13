using Ashfront.Platform.Mathematics;

namespace Ashfront.AdNetworks.Presentation;

/// <summary>A made-up product the test creatives advertise.</summary>
internal sealed record AdProduct(
    string Name,
    string Tagline,
    string CallToAction,
    Color Top,
    Color Bottom,
    Color Accent,
    AdArtwork Artwork);
