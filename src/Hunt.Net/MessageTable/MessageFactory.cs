namespace Hunt.Net.MessageTable;

/// <summary>Makes the handler object of a row; the game registers one per handler class with <see cref="Messages.registerHandler"/>.</summary>
public delegate Message MessageFactory(string name, short length, sbyte argsType, byte[] argtypes);
