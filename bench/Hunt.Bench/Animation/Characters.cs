/*
 * Builds ready-to-animate characters from models and controllers made once in static fields, so
 * repeated calls reuse them and only instantiate. Hunter instantiates the body, puts each suit
 * piece on through Wear, hangs the sword on the back bone, and then adds the Animator and starts
 * its layers. Zombie and the public Monster both end in the private Monster, which has no dressing
 * to do. The callers place the returned object themselves.
 */
using Hunt.Content.Clips;
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Engine.Animation;

namespace Hunt.Bench.Animation;

/// <summary>Animated hunters (dressed in a full suit, sword on the back) and the three monster kinds for the animation and rendering benchmarks.</summary>
internal static class Characters
{
    private static readonly ModelData s_hunter = HunterModel.Build();
    private static readonly ModelData s_sword = GreatSwordModel.Build();
    private static readonly ModelData s_zombie = ZombieModel.Build();
    private static readonly ModelData s_demon = DemonMinionModel.Build();
    private static readonly ModelData s_dragon = FireDragonModel.Build();
    private static readonly List<ModelData> s_suit = HunterModel.Suit(1001, Palette.Tunic, Palette.Gold).ToList();
    /// <summary>
    /// Static fields initialise in textual order, so the controllers must stay below the models
    /// whose clips they read; placed above, s_hunter would still be null here.
    /// </summary>
    private static readonly AnimatorController s_hunterController = Hunt.Content.Clips.HunterController.Build(s_hunter.Clips);
    private static readonly AnimatorController s_zombieController = ZombieController.Build(s_zombie.Clips);
    private static readonly AnimatorController s_demonController = DemonMinionController.Build(s_demon.Clips);
    private static readonly AnimatorController s_dragonController = FireDragonController.Build(s_dragon.Clips);

    public static AnimatorController HunterControllerAsset => s_hunterController;

    public static GameObject Hunter(string state)
    {
        var go = ModelFactory.Instantiate(s_hunter);
        foreach (var piece in s_suit)
            Wear(go, piece);
        var sword = ModelFactory.Instantiate(s_sword);
        // Only the OnBody child is kept. It has to leave the sword before the next line destroys
        // the root, or it would be destroyed along with it.
        sword.Transform.Find("OnBody")!.SetParent(go.Transform.FindDeep(HunterModel.BackBone), false);
        GameObject.DestroyImmediate(sword);
        var animator = go.AddComponent<Animator>();
        animator.Controller = s_hunterController;
        animator.ApplyRootMotion = false;
        animator.SetLayerWeight(1, 1f);
        animator.Play(state);
        animator.CrossFadeInFixedTime(HunterClips.GreatSword + "_Unarm", 0f, 1);
        return go;
    }

    public static GameObject Zombie(string state) => Monster(s_zombie, s_zombieController, state);

    /// <summary>Monster <paramref name="kind"/> (0, 1, 2 modulo 3): a zombie, a demon minion or a fire dragon, walking.</summary>
    public static GameObject Monster(int kind) => (kind % 3) switch
    {
        0 => Monster(s_zombie, s_zombieController, "Walk"),
        1 => Monster(s_demon, s_demonController, "Walk"),
        _ => Monster(s_dragon, s_dragonController, "Walk"),
    };

    private static GameObject Monster(ModelData model, AnimatorController controller, string state)
    {
        var go = ModelFactory.Instantiate(model);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        animator.ApplyRootMotion = false;
        animator.Play(state);
        return go;
    }

    /// <summary>Puts an armour piece on: its extra bones grafted, its meshes moved under "Body" and bound to the character's bones.</summary>
    private static void Wear(GameObject character, ModelData piece)
    {
        var source = ModelFactory.Instantiate(piece);
        var model = source.Transform.GetChild(0);
        // Grafting comes before the rebind below, so that bones only this piece has are already in
        // the character's skeleton when its renderers look for them.
        BoneGraft.Graft(model.Find("hip")!, character.Transform.Find("hip")!, new List<Transform>());
        // The mesh group is taken by position, so a piece's model must hold it as its second
        // child.
        var group = model.GetChild(1);
        group.SetParent(character.Transform.Find("Body")!, false);
        foreach (var renderer in group.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>())
            renderer.RebindBones(character.Transform);
        GameObject.DestroyImmediate(source);
    }
}
