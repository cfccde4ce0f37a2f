/*
 * Checks the static lookup tables of `EntityDef`, which map entity modules and data types by name
 * and by id. `ClientTestContext` prepares the client, `reset` rebuilds the tables and `clear`
 * empties them. The tables are shared by the whole process, so what one test leaves in them is
 * seen by the next.
 */
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.Tests.Net.Client.Support;

namespace Hunt.Game.Tests.Net.Client.Entities;

/// <summary>The registry of entity modules and serialisers after init, reset and clear.</summary>
public sealed class EntityDefTests : IDisposable
{
    private readonly ClientTestContext _context = new();

    /// <summary>
    /// One test ends with `clear`, so the tables are filled again here; otherwise later tests would
    /// find no modules or types.
    /// </summary>
    public void Dispose()
    {
        _context.Dispose();
        EntityDef.reset();
    }

    [Fact]
    public void Init_registers_the_one_character_module_and_the_types_by_name_and_id()
    {
        EntityDef.reset();

        var module = Assert.Single(EntityDef.idmoduledefs).Value;
        Assert.Same(module, EntityDef.moduledefs["CharacterEntity"]);
        Assert.Equal((0, "CharacterEntity", true, true), (module.uentityType, module.entityScript!.name, module.usePropertyDescrAlias, module.useMethodDescrAlias));
        Assert.IsType<TestCharacterEntity>(module.entityScript.create());
        Assert.Equal([("position", 40000), ("direction", 40001), ("spaceID", 40002)], module.idpropertys.OrderBy(p => p.Key).Select(p => (p.Value.name, (int)p.Value.properUtype)));
        Assert.Equal((33, 1), (module.idmethods[1].methodUtype, module.idmethods[1].args.Count));
        Assert.Equal(10, EntityDef.datatype2id["PY_LIST"]);
        // UINT8 is reachable by name and by id 2 but has no entry in `datatype2id`, whereas
        // PY_LIST has one.
        Assert.Same(EntityDef.datatypes["UINT8"], EntityDef.id2datatypes[2]);
        Assert.Same(EntityDef.datatypes["PYTHON"], EntityDef.datatypes["PY_DICT"]);
        Assert.False(EntityDef.datatype2id.ContainsKey("UINT8"));
        Assert.False(EntityDef.wideModuleIds);
    }

    [Fact]
    public void Reset_gives_the_same_tables_and_clear_leaves_every_lookup_failing()
    {
        EntityDef.reset();
        // `ToList` copies the keys before the second `reset`; a lazy query would read the rebuilt
        // tables and compare them with themselves.
        var names = EntityDef.datatypes.Keys.Order().ToList();
        var ids = EntityDef.id2datatypes.Keys.Order().ToList();
        EntityDef.reset();
        Assert.Equal(names, EntityDef.datatypes.Keys.Order());
        Assert.Equal(ids, EntityDef.id2datatypes.Keys.Order());

        EntityDef.clear();
        Assert.Empty(EntityDef.moduledefs);
        Assert.Empty(EntityDef.datatypes);
        Assert.Empty(EntityDef.id2datatypes);
    }
}
