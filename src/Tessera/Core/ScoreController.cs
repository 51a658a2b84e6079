using Tessera.Services;

namespace Tessera.Core;

/// <summary>The current score and the high score.</summary>
public sealed partial class ScoreController : BaseBehaviour
{
}
