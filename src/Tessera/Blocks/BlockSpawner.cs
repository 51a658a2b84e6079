using Tessera.Services;

namespace Tessera.Blocks;

/// <summary>Offers three pieces per turn by the spawn roadmap's rules.</summary>
public sealed partial class BlockSpawner : BaseBehaviour
{
}
