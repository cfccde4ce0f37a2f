/*
 * Checks that ClientSettings.Password follows the environment variable each time it is read, and
 * falls back to the default when the variable is unset.
 */
namespace Hunt.Game.Tests.Net.Client;

/// <summary>The login password: the environment's setting over the built-in default.</summary>
[Collection(ProcessWideResources.Name)]
public sealed class ClientPasswordTests
{
    [Fact]
    public void The_password_is_a_setting_with_the_built_in_default()
    {
        // The variable belongs to the whole process, so its earlier value is put back even if an
        // assertion fails.
        var before = Environment.GetEnvironmentVariable(ClientSettings.PasswordVariable);
        try
        {
            Environment.SetEnvironmentVariable(ClientSettings.PasswordVariable, null);
            Assert.Equal("907082", ClientSettings.Password);
            Environment.SetEnvironmentVariable(ClientSettings.PasswordVariable, "other");
            Assert.Equal("other", ClientSettings.Password);
        }
        finally
        {
            Environment.SetEnvironmentVariable(ClientSettings.PasswordVariable, before);
        }
    }
}
