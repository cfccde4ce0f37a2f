using System.Numerics;
using Hunt.Game.Net.Client.Entities;

namespace Hunt.Game.Tests.Net.Client.Support;

/// <summary>Stands in for the character entity: a body exists while it is in the world; hooks and sends are counted, and the threads hooks ran on are kept.</summary>
internal sealed class TestCharacterEntity : AccountBase
{
    public int entered;
    public int left;
    public int destroyed;
    public bool body;
    public readonly List<(sbyte layer, int hash, float time, float duration)> animations = [];
    public readonly List<(Vector3 p, Vector3 f, float turn)> states = [];

    // The managed thread of every creation and volatile-update hook, of all instances its test made.
    private readonly List<int> _hookThreads;

    public TestCharacterEntity(List<int>? hookThreads = null)
    {
        className = "CharacterEntity";
        _hookThreads = hookThreads ?? [];
    }

    private void hooked()
    {
        lock (_hookThreads)
            _hookThreads.Add(Environment.CurrentManagedThreadId);
    }

    public override void __init__() => hooked();

    public override void onUpdateVolatileData() => hooked();

    public override void onEnterWorld()
    {
        entered++;
        body = true;
    }

    public override void onLeaveWorld()
    {
        left++;
        body = false;
    }

    public override void onDestroy() => destroyed++;

    public override bool HasGameObject() => body;

    public override void SendAnimation(sbyte layer, int animationHash, float normalizedTime, float transitionDuration) =>
        animations.Add((layer, animationHash, normalizedTime, transitionDuration));

    public override void SendState(Vector3 p, Vector3 f, float animTurn) => states.Add((p, f, animTurn));
}
