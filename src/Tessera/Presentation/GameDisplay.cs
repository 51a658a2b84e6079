using Tessera.Services;

namespace Tessera.Presentation;

/// <summary>The screens, the transition curtain and the floating scores.</summary>
public sealed partial class GameDisplay : BaseBehaviour
{
}
