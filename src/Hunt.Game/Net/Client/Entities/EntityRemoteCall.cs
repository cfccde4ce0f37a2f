/*
 * Sends a call to a named method of an entity's base or cell part, with toBase choosing the side
 * at every step. The cheap checks come before a bundle is asked for, but argument types are tested
 * while the bundle is being written, so a failure there has to discard it. The method returns
 * nothing, so a caller can't tell a refused call from a sent one.
 */
using Hunt.Net.Logging;

namespace Hunt.Game.Net.Client.Entities;

/// <summary>The generic by-name remote calls of <see cref="Entity"/>: checks the module, the method and the arguments, then writes and sends the call.</summary>
internal static class EntityRemoteCall
{
    public static void call(Entity entity, bool toBase, string methodname, object?[] arguments)
    {
        var what = toBase ? "::baseCall(" : "::cellCall(";
        var app = OrvNetApp.app;
        // A null app passes this test; the call is stopped only when an app exists and is
        // connected to the loginapp.
        if (app is not null && app.currserver == "loginapp")
        {
            Dbg.ERROR_MSG(entity.className + what + methodname + "), currserver=!" + app.currserver);
            return;
        }
        if (!EntityDef.moduledefs.TryGetValue(entity.className, out var module))
        {
            Dbg.ERROR_MSG(toBase
                ? "entity::baseCall:  entity-module(" + entity.className + ") error, can not find from EntityDef.moduledefs"
                : "entity::cellCall:  entity-module(" + entity.className + ") error, can not find from EntityDef.moduledefs!");
            return;
        }
        var methods = toBase ? module.base_methods : module.cell_methods;
        if (!methods.TryGetValue(methodname, out var method))
        {
            Dbg.ERROR_MSG(entity.className + what + methodname + "), not found method!");
            return;
        }
        if (arguments.Length != method.args.Count)
        {
            Dbg.ERROR_MSG(entity.className + what + methodname + "): args(" + arguments.Length + "!= " + method.args.Count + ") size is error!");
            return;
        }
        var proxy = toBase ? entity.getBaseEntityCall() : entity.getCellEntityCall();
        if (proxy is null)
        {
            // A missing base proxy ends the call without a log line, while a missing cell proxy is
            // reported.
            if (!toBase)
                Dbg.ERROR_MSG(entity.className + "::cellCall(" + methodname + "): no cell!");
            return;
        }
        var bundle = proxy.newCall();
        if (bundle is null)
            return;
        bundle.writeUint16(0);
        bundle.writeUint16(method.methodUtype);
        try
        {
            for (var i = 0; i < method.args.Count; i++)
            {
                // Each argument is tested just before it is written: if the third of three is
                // wrong, two are already in the bundle.
                if (!method.args[i].isSameType(arguments[i]))
                    throw new ArgumentException("arg" + i + ": " + method.args[i].GetType().Name);
                method.args[i].addToStream(bundle, arguments[i]);
            }
        }
        catch (Exception ex)
        {
            Dbg.ERROR_MSG(entity.className + (toBase ? "::baseCall(method=" : "::cellCall(") + methodname + "): args is error(" + ex.Message + ")!");
            // The bundle is only part written here, so it is given back and the proxy lets go of
            // it before sendCall can be reached.
            proxy.bundle?.reclaimObject();
            proxy.bundle = null;
            return;
        }
        proxy.sendCall(null);
    }
}
