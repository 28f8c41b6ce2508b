namespace Mendwell.Game.Player;

public sealed partial class UserData
{
    /// <summary>The rules model of the current or last round. Every round uses the same one.</summary>
    public GameData m_pGameData => field ??= new GameData();
}
