/*
 * Parses the arguments and environment into settings, then either prints the usage text or runs
 * the game, returning the outcome as the process exit code.
 */
using Hunt.Desktop;
using Hunt.Desktop.Settings;
using Hunt.Game.Data;

var parsed = SettingsParser.Parse(args, Environment.GetEnvironmentVariable, SettingsDefaults.ForThisMachine());
if (parsed.HelpRequested)
{
    Console.Out.Write(SettingsParser.Usage);
    return ExitCodes.Done;
}
if (parsed.Settings is null)
{
    Console.Error.WriteLine(parsed.Error);
    Console.Error.WriteLine();
    Console.Error.Write(SettingsParser.Usage);
    return ExitCodes.BadArguments;
}
return DesktopStartup.Run(parsed.Settings);
