using Hunt.Desktop;
using Hunt.Desktop.Settings;

var parsed = SettingsParser.Parse(args, Environment.GetEnvironmentVariable, SettingsDefaults.ForThisMachine());
if (parsed.HelpRequested)
{
    Console.Out.Write(SettingsParser.Usage);
    return 0;
}
if (parsed.Settings is null)
{
    Console.Error.WriteLine(parsed.Error);
    Console.Error.WriteLine();
    Console.Error.Write(SettingsParser.Usage);
    return 2;
}
return DesktopStartup.Run(parsed.Settings);
