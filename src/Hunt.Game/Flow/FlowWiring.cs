using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.Post;
using Hunt.Game.Core.Seams;
using Hunt.Game.Core.UI;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Handlers;
using Hunt.Game.World;

namespace Hunt.Game.Flow;

/// <summary>
/// Puts the running game's flow and features behind the seams and hooks the layers below them read,
/// as the game's code is loaded and before any of it runs, so no layer names one above it; tests put
/// their own in afterwards.
/// </summary>
internal static class FlowWiring
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game's own assembly: the makers of each engine's defaults, which the seams' initialisers used to name at type load.")]
    internal static void Install()
    {
        FlowSeams.MakeServices = () => new GameFlowServices();
        UIManager.MakeGameFlow = () => new GameControllerFlow();
        UIManager.AddDamageNumbers = root => root.AddComponent<DamageCountGroup>();
        ISceneStage.Make = () => new SceneStage();
        NetComponents.InstallHandlers = RoomHandlers.install;
        NetComponents.RegisterPlayerEntity = CharacterEntity.Register;
        NetClientService.MissionWorld = new RoomWorld();
        PostController.DefaultPlayer = () => ActorController.Instance?.m_Player?.Transform;
    }
}
