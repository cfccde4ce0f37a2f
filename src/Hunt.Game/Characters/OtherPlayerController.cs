using Hunt.Game.Core;

namespace Hunt.Game.Characters;

/// <summary>The controller of a mirrored remote player: no input; its entity moves it.</summary>
public class OtherPlayerController : BaseController
{
}
