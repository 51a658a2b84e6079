using Tessera.Services;

namespace Tessera.Core;

/// <summary>The 10 × 10 grid of cells on which pieces are dropped.</summary>
public sealed partial class Board : BaseBehaviour
{
}
