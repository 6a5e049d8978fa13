namespace Ashfront.Platform.UI;

public enum FillMethod
{
    /// <summary>The whole image is drawn; the fill amount is ignored.</summary>
    None,
    Horizontal,
    Vertical,
    Radial,
}
