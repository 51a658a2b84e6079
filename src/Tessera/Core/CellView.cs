using Tessera.Services;

namespace Tessera.Core;

/// <summary>The visual parts of one cell.</summary>
public sealed partial class CellView : BaseBehaviour
{
}
