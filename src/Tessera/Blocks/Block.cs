using Tessera.Services;

namespace Tessera.Blocks;

/// <summary>An ordinary offered piece.</summary>
public sealed partial class Block : BaseBehaviour
{
}
