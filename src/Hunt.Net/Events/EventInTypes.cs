/*
 * Constants for in-event names, giving the registering and the firing side the same key; EventBus
 * compares names exactly, case included.
 */
namespace Hunt.Net.Events;

/// <summary>Names of the standard in-events (towards the network side).</summary>
public static class EventInTypes
{
    public const string createAccount = "createAccount";
    public const string login = "login";
    public const string logout = "logout";
    public const string reloginBaseapp = "reloginBaseapp";
    public const string resetPassword = "resetPassword";
    public const string newPassword = "newPassword";
    public const string bindAccountEmail = "bindAccountEmail";
}
