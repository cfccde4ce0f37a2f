using Hunt.Content.Cameras;
using Hunt.Content.Clips;
using Hunt.Content.Models;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Flow;
using Hunt.Game.World;

namespace Hunt.Content.Scenes;

/// <summary>
/// Registers the game's scenes in build order (boot, start menu, city, then the mission maps of
/// the map table) and the UI templates, and hands the game flow its services and the loading
/// overlay of the "LoadingUI" template.
/// </summary>
public static class GameScenes
{
    public static readonly string[] MissionScenes = ["GameScene_Ruins", "GameScene_Cavern", "GameScene_Volcano", "GameScene_Fort"];

    public static void Register()
    {
        UiTemplates.Register();
        Props.PotteryTemplates.Register();
        CameraRigTemplates.Register();
        CharacterControllers.Register(HunterModel.ModelName, clips => HunterController.Build(clips));
        Effects.EffectTemplates.Register();
        CharacterControllers.Register(ZombieModel.ModelName, clips => ZombieController.Build(clips));
        foreach (string name in new[] { DemonMinionModel.ModelName, GreenVariant.NameOf(DemonMinionModel.ModelName) })
        {
            CharacterControllers.Register(name, clips => DemonMinionController.Build(clips));
        }
        foreach (string name in new[] { FireDragonModel.ModelName, GreenVariant.NameOf(FireDragonModel.ModelName) })
        {
            CharacterControllers.Register(name, clips => FireDragonController.Build(clips));
        }
        MonsterLayers.Register();
        SmokeMonsters.Hook();
        CrowdFight.Hook();
        FlowSeams.Services = new GameFlowServices();
        FlowSeams.CreateOverlay = LoadingUI.Create;
        SceneManager.Register(BootScene.Name, BootScene.Build);
        SceneManager.Register(StartMenuScene.Name, StartMenuScene.Build);
        SceneManager.Register(CityScene.Name, CityScene.Build);
        foreach (string name in MissionScenes)
        {
            SceneManager.Register(name, MissionScene.Build);
        }
    }
}
