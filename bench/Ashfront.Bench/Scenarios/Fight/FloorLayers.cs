namespace Ashfront.Bench.Scenarios.Fight;

/// <summary>What a floor frame draws over the cleared window: the lit full-screen pass, the canvases, or both.</summary>
[Flags]
internal enum FloorLayers
{
    None = 0,
    LitPass = 1,
    Ui = 2,
    Full = LitPass | Ui,
}
