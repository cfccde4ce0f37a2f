using Hunt.Engine;

namespace Hunt.Game.Data.Files;

/// <summary>
/// The key texts of the data files, as a setting whose defaults are the same in every build:
/// the static key must match the one the package builder used, and the save key parts must stay
/// the same for every build that reads the same saves. The environment variables
/// <see cref="StaticKeyVariable"/>, <see cref="SaveKeyPrefixVariable"/> and <see cref="SaveKeyVariable"/>
/// override the defaults for the game and the builder alike. Read by <see cref="TextFileStore"/>
/// and the package builder; the values are never logged.
/// </summary>
public sealed class DataKeys
{
    public const string DefaultStaticKeyText =
        "gChiJzsXqM9YxL9gKav3fPnjuPptrpnTXghokT74vtfFWQ2jkuIu7N4zGykJr6bqgTDYTz5xmGftIcgR9r8N7IS9bBfPa8Fq9RvkaNs9cwHZLUqBQ5osCVotVw0Xh9mrvVpmfgKtPqab09arIFoqLLezh2HUKp1";

    public const string DefaultSaveKeyPrefix = "D";

    public const string DefaultSaveKeyText =
        "XmzpB151RDTOLEJxyZSAHP3JRIO4UTXvadAB5zHVofut1xVIfKA7613fuUJL07CgD6TnrlIuOjmW1Cqjkv8EpsTtMufegrsAhU1HKxW4V2oOhtt2lR6nHMckYh47L7vgOWYwFrD4cK9QclJdsNDjf";

    public const string StaticKeyVariable = "HUNT_STATIC_KEY_TEXT";
    public const string SaveKeyPrefixVariable = "HUNT_SAVE_KEY_PREFIX";
    public const string SaveKeyVariable = "HUNT_SAVE_KEY_TEXT";

    public static DataKeys Default { get; } = new();

    private static readonly EngineSlot<DataKeys> s_Current = new(() => FromEnvironment(Environment.GetEnvironmentVariable), inherited: true);
    /// <summary>The keys in force: the environment's, else the defaults; start-up may replace them before the file access is created.</summary>
    public static DataKeys Current { get => s_Current.Value; set => s_Current.Value = value; }

    /// <summary>Key text of every static table file.</summary>
    public string StaticKeyText { get; init; } = DefaultStaticKeyText;

    /// <summary>The one-character text put before the minute stamp in a save key.</summary>
    public string SaveKeyPrefix { get; init; } = DefaultSaveKeyPrefix;

    /// <summary>The text put after the minute stamp in a save key.</summary>
    public string SaveKeyText { get; init; } = DefaultSaveKeyText;

    /// <summary>The defaults, with each key text that <paramref name="variable"/> gives in its place.</summary>
    public static DataKeys FromEnvironment(Func<string, string?> variable) => new()
    {
        StaticKeyText = NonEmpty(variable(StaticKeyVariable)) ?? DefaultStaticKeyText,
        SaveKeyPrefix = NonEmpty(variable(SaveKeyPrefixVariable)) ?? DefaultSaveKeyPrefix,
        SaveKeyText = NonEmpty(variable(SaveKeyVariable)) ?? DefaultSaveKeyText,
    };

    /// <summary>The AES key text of the static table files, built anew at each call.</summary>
    public string StaticDataKey() => DataProtect.DeriveKey(StaticKeyText);

    /// <summary>The AES key text of a save written in the minute <paramref name="stamp"/>.</summary>
    public string SaveKey(string stamp) => DataProtect.DeriveKey(SaveKeyPrefix + stamp + SaveKeyText);

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
