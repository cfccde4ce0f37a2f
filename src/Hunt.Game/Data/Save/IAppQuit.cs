namespace Hunt.Game.Data;

/// <summary>Ends the application; the save-data dialogs' NO and their final YES quit through it.</summary>
public interface IAppQuit
{
    void Quit();
}
