using Tessera.Services;

namespace Tessera.Boosters;

/// <summary>The guided first classic game.</summary>
public sealed partial class TutorialController : BaseBehaviour
{
}
