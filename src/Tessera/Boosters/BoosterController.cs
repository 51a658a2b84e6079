using Tessera.Services;

namespace Tessera.Boosters;

/// <summary>The rotate, magic and bomb boosters.</summary>
public sealed partial class BoosterController : BaseBehaviour
{
}
