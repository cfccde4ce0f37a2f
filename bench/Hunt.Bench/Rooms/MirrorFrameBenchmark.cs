using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Bench.Client;
using Hunt.Game.Characters;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Handlers;
using Hunt.Game.World;

namespace Hunt.Bench.Rooms;

/// <summary>
/// A member's network cost of one frame in a mission with 3 other hunters and 40 of the leader's
/// monsters: the frame's 43 relayed state messages through the reader and the game's own handlers
/// into the real character and monster entities, the application's processing cycle, and the 43
/// mirrored bodies easing toward what they hold.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MirrorFrameBenchmark
{
    private const int Hunters = 3;
    private const int Monsters = 40;

    private MirrorRig _rig = null!;

    [GlobalSetup]
    public void Setup()
    {
        _rig = new MirrorRig(() =>
        {
            CharacterEntity.Register();
            RoomHandlers.install();
        });
        var session = new NetClientService();
        NetClientService.Instance = session;
        for (var i = 0; i < Hunters; i++)
        {
            _rig.AddPlayer(i, 100 + i, CharacterEntity.ClassName);
            _rig.AddState("Client_UpdateState", 100 + i);
        }
        for (var i = 0; i < Monsters; i++)
        {
            var monster = new MonsterEntity { id = i, m_MonsterId = 1001 };
            session.m_MonsterEntity[i] = monster;
            _rig.Mirror(monster, "monster" + i);
            _rig.AddState("Client_UpdateMonsterState", i);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        NetClientService.Instance = null;
        _rig.Dispose();
    }

    /// <summary>One frame at 60 a second; every state carries a newer time than the last.</summary>
    [Benchmark]
    public Vector3 MemberFrame() => _rig.Frame(1f / 60f);
}
