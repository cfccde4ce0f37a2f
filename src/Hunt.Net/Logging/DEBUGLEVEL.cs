namespace Hunt.Net.Logging;

/// <summary>Severity scale of the networking log; <see cref="Dbg.debugLevel"/> is the lowest level written.</summary>
public enum DEBUGLEVEL
{
    DEBUG = 0,
    INFO = 1,
    WARNING = 2,
    ERROR = 3,
    NOLOG = 4,
}
