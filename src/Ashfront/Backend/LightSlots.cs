namespace Ashfront.Backend;

/// <summary>
/// The point-light slot counts the lit shader is compiled with, and which one a draw lit by some number of lights
/// uses: the fewest slots that hold them all. Few counts, so few programs are compiled, each a first-use pause.
/// </summary>
internal static class LightSlots
{
    /// <summary>Every compiled count, smallest first; the last is the most lights a frame keeps.</summary>
    public static readonly int[] Counts = { 0, 1, 2, 4, LitShader.MaxPointLights };

    /// <summary>The index in <see cref="Counts"/> of the smallest count holding <paramref name="lights"/>.</summary>
    public static int For(int lights)
    {
        for (var i = 0; i < Counts.Length; i++)
            if (lights <= Counts[i]) return i;
        throw new ArgumentOutOfRangeException(nameof(lights), lights, $"At most {LitShader.MaxPointLights} point lights light a draw.");
    }
}
