/*
 * Collects keywords in call order, keeping duplicates, and copies them into a request.
 */
namespace Ashfront.AdNetworks.Pelago;

/// <summary>Builds a <see cref="PelagoRequest"/>.</summary>
public sealed class PelagoRequestBuilder
{
    private readonly List<string> _keywords = new();

    public PelagoRequestBuilder AddKeyword(string keyword)
    {
        if (string.IsNullOrWhiteSpace(keyword)) throw new ArgumentException("A keyword has text.", nameof(keyword));
        _keywords.Add(keyword);
        return this;
    }

    /// <summary>
    /// The array is a copy, so keywords added afterwards do not reach a request already built.
    /// </summary>
    public PelagoRequest Build() => new(_keywords.ToArray());
}
