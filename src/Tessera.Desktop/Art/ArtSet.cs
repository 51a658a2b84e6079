using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Art;

/// <summary>Everything the window makes once and the art cache keeps: every picture key's pixels (premultiplied RGBA, rows from the top) and the two faces.</summary>
public sealed record ArtSet(IReadOnlyDictionary<string, ReadOnlyMemory<byte>> Pictures, FontFace Regular, FontFace Bold);
