/*
 * Exercises an entity without a connection: its starting values, the enter hooks, the change
 * callbacks for position and direction, and calls to the server through its base and cell proxies.
 * `ClientTestContext` collects log lines in `errors`, which is how refused calls and failing hooks
 * are observed. The `OrvNetApp` built for each test supplies the own entity id that
 * `onPositionChanged` compares with. The last test reads a component from a hand-written stream.
 */
using System.Numerics;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.Tests.Net.Client.Support;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Client.Entities;

/// <summary>The entity's hooks, guards and conversions, its proxies and the generic remote call.</summary>
public sealed class EntityTests : IDisposable
{
    private readonly ClientTestContext _context = new();
    private readonly OrvNetApp _app = new(ClientTestContext.args(kcp: false));

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Its first enter hook throws and its second counts calls, so a count of 0 shows that the
    /// exception skipped the hook after it.
    /// </summary>
    private sealed class Throwing : Entity
    {
        public int components;

        public override void onEnterWorld() => throw new InvalidOperationException("boom");

        public override void onComponentsEnterworld() => components++;
    }

    [Fact]
    public void A_new_entity_is_out_of_every_scene()
    {
        var e = new Entity();

        Assert.Equal(((sbyte)-1, -1f, true, "Entity", false, false, false), (e.m_SceneId, e._lastMoveTime, e.isOnGround, e.className, e.inWorld, e.inited, e.isControlled));
    }

    [Fact]
    public void A_failing_enter_hook_is_logged_skips_the_rest_and_still_enters()
    {
        var e = new Throwing();

        e.enterWorld();

        Assert.Equal((true, 0), (e.inWorld, e.components));
        Assert.Single(_context.errors, l => l.Contains("Entity::onEnterWorld: error=System.InvalidOperationException: boom"));
    }

    [Theory]
    [InlineData(true, 180f, 360f)]
    [InlineData(false, 1f, 2f)]
    public void The_direction_becomes_degrees_in_the_world_and_is_undone_out_of_it(bool inWorld, float x, float z)
    {
        // The direction arrives in radians. In the world (pi, 0, 2 pi) becomes (180, 0, 360)
        // degrees; out of it the old value handed to the callback, (1, 0, 2), is put back.
        var e = new Entity { inWorld = inWorld, direction = new Vector3(MathF.PI, 0, 2 * MathF.PI) };

        e.onDirectionChanged(new Vector3(1, 0, 2));

        Assert.Equal(x, e.direction.X, 3);
        Assert.Equal(z, e.direction.Z, 3);
    }

    [Fact]
    public void The_own_entity_copies_its_position_to_the_server_position_even_out_of_the_world()
    {
        // Matching ids make this the own entity. `inWorld` is left false, so the copy to
        // `_entityServerPos` must happen before or apart from any check of it.
        _app.entity_id = 5;
        var e = new Entity { id = 5, position = new Vector3(1, 2, 3) };

        e.onPositionChanged(Vector3.Zero);

        Assert.Equal(new Vector3(1, 2, 3), _app._entityServerPos);
    }

    [Fact]
    public void Proxies_tell_their_side_and_a_base_call_with_the_wrong_count_sends_nothing()
    {
        var entity = new TestCharacterEntity { id = 3 };
        entity.onGetBase();
        entity.onGetCell();
        Assert.Equal((true, false, false, true), (entity.baseEntityCall!.isBase(), entity.baseEntityCall.isCell(), entity.cellEntityCall!.isBase(), entity.cellEntityCall.isCell()));
        entity.onLoseCell();
        Assert.Null(entity.getCellEntityCall());

        // The method declares three arguments and the call passes two. The count is compared
        // before a bundle is started, so a refused call leaves no half-written message behind.
        EntityDef.moduledefs["CharacterEntity"].base_methods["reqAddExp"] = new Hunt.Net.EntityDefs.Method { name = "reqAddExp", methodUtype = 7, args = [new(), new(), new()] };
        entity.baseCall("reqAddExp", 1UL, 2UL);

        Assert.Contains(_context.errors, e => e.Contains("CharacterEntity::baseCall(reqAddExp): args(2!= 3) size is error!"));
        Assert.Null(entity.baseEntityCall.bundle);
    }

    /// <summary>
    /// The first row fails at the method lookup; the other two get past it and fail because the
    /// message is not in the table. `byName` picks between `baseCall` and the typed `reqAddExp`,
    /// which must refuse in the same way: a log line, no exception and no open bundle.
    /// </summary>
    [Theory]
    [InlineData("a request for a method the entity lacks", false, false, "CharacterEntity::newCall(reqAddExp), not found method!")]
    [InlineData("a request whose message the table lacks", true, false, "CharacterEntity::newCall: message(Entity_onRemoteMethodCall) not found!")]
    [InlineData("a by-name call whose message the table lacks", true, true, "CharacterEntity::newCall: message(Entity_onRemoteMethodCall) not found!")]
    public void A_base_call_that_cannot_be_made_is_refused_with_a_log_line(string what, bool hasMethod, bool byName, string line)
    {
        var entity = new TestCharacterEntity { id = 3, className = "CharacterEntity" };
        entity.onGetBase();
        var methods = EntityDef.moduledefs["CharacterEntity"].base_methods;
        // Any earlier registration is removed first, so `hasMethod` alone decides whether the
        // lookup succeeds.
        methods.Remove("reqAddExp");
        if (hasMethod)
            methods["reqAddExp"] = new Hunt.Net.EntityDefs.Method { name = "reqAddExp", methodUtype = 7, args = [new Hunt.Net.EntityDefs.DATATYPE_UINT64(), new Hunt.Net.EntityDefs.DATATYPE_UINT64()] };

        var ex = Record.Exception(() =>
        {
            if (byName)
                entity.baseCall("reqAddExp", 1UL, 2UL);
            else
                entity.baseEntityCall!.reqAddExp(1, 2);
        });

        Assert.Null(ex);
        Assert.Contains(_context.errors, e => e.Contains(line));
        Assert.True(entity.baseEntityCall!.bundle is null, what);
    }

    [Fact]
    public void A_component_with_no_properties_reads_twelve_bytes()
    {
        // The component takes 4 + 4 + 2 + 2 = 12 bytes, and the trailing 99 must stay unread,
        // which leaves a length of 1. The first integer, 0x10007, comes back as type 7, so its bit
        // above the low sixteen is dropped.
        var s = new NetStream();
        s.writeInt32(0x10007);
        s.writeInt32(9);
        s.writeUint16(1);
        s.writeUint16(0);
        s.writeUint8(99);
        var component = new EntityComponent();

        component.createFromStream(s);

        Assert.Equal((7, 9, 1u), (component.componentType, component.ownerID, s.length()));
    }
}
