using Tessera.Services;

namespace Tessera.Core;

/// <summary>One cell of the board: its colour data and its display state machine.</summary>
public sealed partial class GridCell : BaseBehaviour
{
}
