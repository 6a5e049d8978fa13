namespace Ashfront.AdNetworks.Presentation;

/// <summary>The picture drawn beside a test creative's text.</summary>
internal enum AdArtwork
{
    Can,
    Mug,
    Lamp,
    Planet,
}
