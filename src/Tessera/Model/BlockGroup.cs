#nullable enable
namespace Tessera.Model;

/// <summary>A named set of shapes the spawn roadmap refers to.</summary>
public sealed class BlockGroup
{
    public int id;

    /// <summary>The shape ids in text order; an id listed twice is drawn twice as often.</summary>
    public List<int> childrenIdArray = new();
}
