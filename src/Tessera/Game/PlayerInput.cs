using Tessera.Services;

namespace Tessera.Game;

/// <summary>Follows one finger and drives the game manager's drag operations.</summary>
public sealed partial class PlayerInput : BaseBehaviour
{
}
