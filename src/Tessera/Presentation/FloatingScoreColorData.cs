using Tessera.Core;
using Tessera.Engine;

namespace Tessera.Presentation;

/// <summary>The text colour of a floating score for one piece colour.</summary>
public sealed class FloatingScoreColorData
{
    public GridElementType type;
    public Color colorMaterial = Color.white;
}
