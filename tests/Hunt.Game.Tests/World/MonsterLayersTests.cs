/*
 * Checks which layers can touch each other once the monster layers are registered. Boxes of the
 * same size are placed on top of one another, so every pair overlaps and the layer rules alone
 * decide who is heard. Heard components on the monster's volume and on the room collect the names,
 * and the lists are compared after a few physics steps.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.World;
using Hunt.Game.World.Monsters;

namespace Hunt.Game.Tests.World;

public sealed class MonsterLayersTests : IDisposable
{
    private readonly HeadlessWorld m_World = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the world already exists when the
    /// layers are registered.
    /// </summary>
    public MonsterLayersTests() => MonsterLayers.Register();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Listens to both enter and stay, and the set keeps a repeated contact from counting twice.
    /// </summary>
    private sealed class Heard : Component, ITriggerListener
    {
        public readonly HashSet<string> Names = [];

        public void OnTriggerEnter(Collider other) => Names.Add(other.GameObject.Name);

        public void OnTriggerStay(Collider other) => Names.Add(other.GameObject.Name);
    }

    private static GameObject Box(string name, int layer, bool trigger)
    {
        var node = new GameObject(name) { Layer = layer };
        var box = node.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 6f, 6f);
        box.IsTrigger = trigger;
        return node;
    }

    /// <summary>A monster's volume standing in a room on its floor, beside a hunter's root and another monster's root.</summary>
    [Theory]
    [InlineData(false, "PlayerRoot,HunterVolume,Floor")]
    [InlineData(true, "PlayerRoot,MonsterRoot")]
    public void AVolumeHearsOnlyTheBodiesItActsOnAndTheRoomOnlyTheRoots(bool drag, string expected)
    {
        int layer = drag ? MonsterLayers.ColliderDrag : MonsterLayers.Monster;
        var room = Box("Room", CharacterLayers.RoomSceneCollider, trigger: true);
        var roomHeard = room.AddComponent<Heard>();
        Box("Floor", MonsterLayers.Default, trigger: false);
        Box("HunterVolume", MonsterLayers.Default, trigger: true).AddComponent<Rigidbody>().IsKinematic = true;
        Box("PlayerRoot", CharacterLayers.PlayerRoot, trigger: false).AddComponent<Rigidbody>().IsKinematic = true;
        Box("MonsterRoot", CharacterLayers.MonsterRoot, trigger: false).AddComponent<Rigidbody>().IsKinematic = true;
        var volume = Box("Volume", layer, trigger: true);
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        var heard = volume.AddComponent<Heard>();

        m_World.Step(5);

        // Contacts arrive in no promised order, so both sides are sorted.
        Assert.Equal(expected.Split(',').Order(), heard.Names.Order());
        Assert.DoesNotContain("Volume", roomHeard.Names);
        Assert.Contains("MonsterRoot", roomHeard.Names);
    }
}
