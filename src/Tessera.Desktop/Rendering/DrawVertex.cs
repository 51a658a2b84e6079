using System.Runtime.InteropServices;

namespace Tessera.Desktop.Rendering;

/// <summary>A corner of a drawn quad: its window pixel and its place in the picture (0 to 1 across, rows from the top).</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(float X, float Y, float U, float V);
