/*
 * Ties handler class names to factories that build the handlers, then makes sure the message table
 * is filled with those factories in place. install runs all its add calls first, so the names are
 * known before the table is touched, and only then looks at the state held in Messages. That state
 * decides the last step: a table not yet filled is initialised, one filled without these handlers
 * is cleared, and one that already has them is left alone. This class keeps no state of its own;
 * the factories are handed to Messages.
 */
using Hunt.Net.MessageTable;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>
/// Registers the handler objects of the networking layer's own client messages (ids 1 to 90 but 74) with
/// the message table and fills the table. The client application calls <see cref="install"/> when it
/// builds its network; a table filled before, without these handlers, is filled again.
/// </summary>
public static class ClientHandlers
{
    /// <summary>
    /// A further call goes through the registrations again, but leaves a table that already holds
    /// these handlers as it is. A new handler needs its add line above the closing check, because
    /// init may run there and would otherwise start without it. The name is plain text that the
    /// compiler does not compare with the class built beside it, so a renamed class needs both
    /// changed by hand.
    /// </summary>
    public static void install()
    {
        // Registering builds no handler: the lambda runs only when its factory is called, and the
        // caller then supplies the four values. They are passed on in the order of the handler's
        // constructor, which is msgname, length, argstype, msgargtypes.
        add("Message_Client_onReloginBaseappFailed", (n, l, a, t) => new Message_Client_onReloginBaseappFailed(n, l, a, t));
        add("Message_Client_onEntityLeaveWorldOptimized", (n, l, a, t) => new Message_Client_onEntityLeaveWorldOptimized(n, l, a, t));
        add("Message_Client_onRemoteMethodCallOptimized", (n, l, a, t) => new Message_Client_onRemoteMethodCallOptimized(n, l, a, t));
        add("Message_Client_onUpdatePropertysOptimized", (n, l, a, t) => new Message_Client_onUpdatePropertysOptimized(n, l, a, t));
        add("Message_Client_onSetEntityPosAndDir", (n, l, a, t) => new Message_Client_onSetEntityPosAndDir(n, l, a, t));
        add("Message_Client_onUpdateBasePos", (n, l, a, t) => new Message_Client_onUpdateBasePos(n, l, a, t));
        add("Message_Client_onUpdateBaseDir", (n, l, a, t) => new Message_Client_onUpdateBaseDir(n, l, a, t));
        add("Message_Client_onUpdateBasePosXZ", (n, l, a, t) => new Message_Client_onUpdateBasePosXZ(n, l, a, t));
        add("Message_Client_onUpdateData", (n, l, a, t) => new Message_Client_onUpdateData(n, l, a, t));
        // The 24 names from here to onUpdateData_xyz_r follow a pattern. The letters y, p and r
        // give seven non-empty combinations (ypr, yp, yr, pr, y, p, r), and these appear alone,
        // after xz and after xyz, which makes 21. The bare xz, the bare xyz and xyzar bring the
        // total to 24. Checking against this pattern is the quickest way to spot a lost line.
        add("Message_Client_onUpdateData_ypr", (n, l, a, t) => new Message_Client_onUpdateData_ypr(n, l, a, t));
        add("Message_Client_onUpdateData_yp", (n, l, a, t) => new Message_Client_onUpdateData_yp(n, l, a, t));
        add("Message_Client_onUpdateData_yr", (n, l, a, t) => new Message_Client_onUpdateData_yr(n, l, a, t));
        add("Message_Client_onUpdateData_pr", (n, l, a, t) => new Message_Client_onUpdateData_pr(n, l, a, t));
        add("Message_Client_onUpdateData_y", (n, l, a, t) => new Message_Client_onUpdateData_y(n, l, a, t));
        add("Message_Client_onUpdateData_p", (n, l, a, t) => new Message_Client_onUpdateData_p(n, l, a, t));
        add("Message_Client_onUpdateData_r", (n, l, a, t) => new Message_Client_onUpdateData_r(n, l, a, t));
        add("Message_Client_onUpdateData_xz", (n, l, a, t) => new Message_Client_onUpdateData_xz(n, l, a, t));
        add("Message_Client_onUpdateData_xz_ypr", (n, l, a, t) => new Message_Client_onUpdateData_xz_ypr(n, l, a, t));
        add("Message_Client_onUpdateData_xz_yp", (n, l, a, t) => new Message_Client_onUpdateData_xz_yp(n, l, a, t));
        add("Message_Client_onUpdateData_xz_yr", (n, l, a, t) => new Message_Client_onUpdateData_xz_yr(n, l, a, t));
        add("Message_Client_onUpdateData_xz_pr", (n, l, a, t) => new Message_Client_onUpdateData_xz_pr(n, l, a, t));
        add("Message_Client_onUpdateData_xz_y", (n, l, a, t) => new Message_Client_onUpdateData_xz_y(n, l, a, t));
        add("Message_Client_onUpdateData_xz_p", (n, l, a, t) => new Message_Client_onUpdateData_xz_p(n, l, a, t));
        add("Message_Client_onUpdateData_xz_r", (n, l, a, t) => new Message_Client_onUpdateData_xz_r(n, l, a, t));
        add("Message_Client_onUpdateData_xyz", (n, l, a, t) => new Message_Client_onUpdateData_xyz(n, l, a, t));
        add("Message_Client_onUpdateData_xyzar", (n, l, a, t) => new Message_Client_onUpdateData_xyzar(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_ypr", (n, l, a, t) => new Message_Client_onUpdateData_xyz_ypr(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_yp", (n, l, a, t) => new Message_Client_onUpdateData_xyz_yp(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_yr", (n, l, a, t) => new Message_Client_onUpdateData_xyz_yr(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_pr", (n, l, a, t) => new Message_Client_onUpdateData_xyz_pr(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_y", (n, l, a, t) => new Message_Client_onUpdateData_xyz_y(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_p", (n, l, a, t) => new Message_Client_onUpdateData_xyz_p(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_r", (n, l, a, t) => new Message_Client_onUpdateData_xyz_r(n, l, a, t));
        // The _optimized group repeats the 24 names above except xyzar, so it has 23. The two
        // groups are separate names with separate classes, so a change to one handler does not
        // reach its twin. The plain onUpdateData has no _optimized form either.
        add("Message_Client_onUpdateData_ypr_optimized", (n, l, a, t) => new Message_Client_onUpdateData_ypr_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_yp_optimized", (n, l, a, t) => new Message_Client_onUpdateData_yp_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_yr_optimized", (n, l, a, t) => new Message_Client_onUpdateData_yr_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_pr_optimized", (n, l, a, t) => new Message_Client_onUpdateData_pr_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_y_optimized", (n, l, a, t) => new Message_Client_onUpdateData_y_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_p_optimized", (n, l, a, t) => new Message_Client_onUpdateData_p_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_r_optimized", (n, l, a, t) => new Message_Client_onUpdateData_r_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xz_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xz_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xz_ypr_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xz_ypr_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xz_yp_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xz_yp_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xz_yr_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xz_yr_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xz_pr_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xz_pr_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xz_y_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xz_y_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xz_p_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xz_p_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xz_r_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xz_r_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xyz_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_ypr_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xyz_ypr_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_yp_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xyz_yp_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_yr_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xyz_yr_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_pr_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xyz_pr_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_y_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xyz_y_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_p_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xyz_p_optimized(n, l, a, t));
        add("Message_Client_onUpdateData_xyz_r_optimized", (n, l, a, t) => new Message_Client_onUpdateData_xyz_r_optimized(n, l, a, t));
        add("Message_Client_onImportServerErrorsDescr", (n, l, a, t) => new Message_Client_onImportServerErrorsDescr(n, l, a, t));
        add("Message_Client_onImportClientSDK", (n, l, a, t) => new Message_Client_onImportClientSDK(n, l, a, t));
        add("Message_Client_initSpaceData", (n, l, a, t) => new Message_Client_initSpaceData(n, l, a, t));
        add("Message_Client_setSpaceData", (n, l, a, t) => new Message_Client_setSpaceData(n, l, a, t));
        add("Message_Client_delSpaceData", (n, l, a, t) => new Message_Client_delSpaceData(n, l, a, t));
        add("Message_Client_onReqAccountResetPasswordCB", (n, l, a, t) => new Message_Client_onReqAccountResetPasswordCB(n, l, a, t));
        add("Message_Client_onReqAccountBindEmailCB", (n, l, a, t) => new Message_Client_onReqAccountBindEmailCB(n, l, a, t));
        add("Message_Client_onReqAccountNewPasswordCB", (n, l, a, t) => new Message_Client_onReqAccountNewPasswordCB(n, l, a, t));
        add("Message_Client_onReloginBaseappSuccessfully", (n, l, a, t) => new Message_Client_onReloginBaseappSuccessfully(n, l, a, t));
        add("Message_Client_onAppActiveTickCB", (n, l, a, t) => new Message_Client_onAppActiveTickCB(n, l, a, t));
        add("Message_Client_onCreateAccountResult", (n, l, a, t) => new Message_Client_onCreateAccountResult(n, l, a, t));
        add("Message_Client_onLoginSuccessfully", (n, l, a, t) => new Message_Client_onLoginSuccessfully(n, l, a, t));
        add("Message_Client_onLoginFailed", (n, l, a, t) => new Message_Client_onLoginFailed(n, l, a, t));
        add("Message_Client_onCreatedProxies", (n, l, a, t) => new Message_Client_onCreatedProxies(n, l, a, t));
        add("Message_Client_onLeaveOfCrowding", (n, l, a, t) => new Message_Client_onLeaveOfCrowding(n, l, a, t));
        add("Message_Client_onLoginBaseappFailed", (n, l, a, t) => new Message_Client_onLoginBaseappFailed(n, l, a, t));
        add("Message_Client_onRemoteMethodCall", (n, l, a, t) => new Message_Client_onRemoteMethodCall(n, l, a, t));
        // The gap at id 74 falls here: onRemoteMethodCall above is 73 and this handler is 75. The
        // lines follow id order, so up to the gap a line's place equals its id, and from here on
        // it is one behind, this being the 74th add for id 75. That leaves 89 registrations for
        // ids 1 to 90. The ids themselves are not passed on; a handler is registered by name
        // alone.
        add("Message_Client_onEntityDestory", (n, l, a, t) => new Message_Client_onEntityDestory(n, l, a, t));
        add("Message_Client_onEntityEnterSpace", (n, l, a, t) => new Message_Client_onEntityEnterSpace(n, l, a, t));
        add("Message_Client_onEntityLeaveSpace", (n, l, a, t) => new Message_Client_onEntityLeaveSpace(n, l, a, t));
        add("Message_Client_onUpdatePropertys", (n, l, a, t) => new Message_Client_onUpdatePropertys(n, l, a, t));
        // Not a duplicate of onEntityDestory above: that one has id 75 and this one 79, and they
        // call different methods of the application. The odd spelling of the other is part of its
        // registered name, so correcting it in one place only would break the match.
        add("Message_Client_onEntityDestroyed", (n, l, a, t) => new Message_Client_onEntityDestroyed(n, l, a, t));
        add("Message_Client_onStreamDataStarted", (n, l, a, t) => new Message_Client_onStreamDataStarted(n, l, a, t));
        add("Message_Client_onStreamDataRecv", (n, l, a, t) => new Message_Client_onStreamDataRecv(n, l, a, t));
        add("Message_Client_onStreamDataCompleted", (n, l, a, t) => new Message_Client_onStreamDataCompleted(n, l, a, t));
        add("Message_Client_onKicked", (n, l, a, t) => new Message_Client_onKicked(n, l, a, t));
        add("Message_Client_onImportClientMessages", (n, l, a, t) => new Message_Client_onImportClientMessages(n, l, a, t));
        add("Message_Client_onImportClientEntityDef", (n, l, a, t) => new Message_Client_onImportClientEntityDef(n, l, a, t));
        // The closing check uses this handler as its marker. If it were no longer registered, or
        // no longer stood at id 86, a filled table would look foreign and be cleared on every
        // later install.
        add("Message_Client_onHelloCB", (n, l, a, t) => new Message_Client_onHelloCB(n, l, a, t));
        add("Message_Client_onScriptVersionNotMatch", (n, l, a, t) => new Message_Client_onScriptVersionNotMatch(n, l, a, t));
        add("Message_Client_onVersionNotMatch", (n, l, a, t) => new Message_Client_onVersionNotMatch(n, l, a, t));
        add("Message_Client_onControlEntity", (n, l, a, t) => new Message_Client_onControlEntity(n, l, a, t));
        add("Message_Client_onCreatedOtherProxies", (n, l, a, t) => new Message_Client_onCreatedOtherProxies(n, l, a, t));
        // Three cases are told apart. If the table was never filled, init fills it, with the
        // factories above already registered. If it was filled earlier, the entry at id 86 stands
        // for the whole set: when it is missing, or is an object of another class, the table was
        // built without these factories and is cleared. When it is a Message_Client_onHelloCB,
        // nothing is done. Only that one entry is examined, so a table that has it but lacks some
        // other handler from the list counts as complete.
        if (!Messages.m_Inited)
            Messages.init();
        else if (!Messages.clientMessages.TryGetValue(86, out var hello) || hello is not Message_Client_onHelloCB)
            Messages.clear();
    }

    /// <summary>
    /// The MessageFactory parameter gives the lambdas above their type, which is why n, l, a and t
    /// can be written without one.
    /// </summary>
    private static void add(string handlerClassName, MessageFactory factory) => Messages.registerHandler(handlerClassName, factory);
}
