namespace Pawhouse;

public sealed partial class GameBean
{
    /// <summary>Adds gold (may be negative), kept within 0..2147483647. The HUD is the caller's to refresh.</summary>
    public static void addPlayerGolds(int value, bool isUpdate = true)
    {
        playerGolds = Clamp((long)playerGolds + value, 0, int.MaxValue);
        savePlayerData();
    }

    /// <summary>True when the purse can take <paramref name="gold"/> more without passing its limit of 2147483647.</summary>
    public static bool HasRoomForGold(int gold) => (long)playerGolds + gold <= int.MaxValue;

    /// <summary>Adds diamonds (may be negative), kept within 0..2147483647.</summary>
    public static void addPlayerDiamond(int value, bool isUpdate = true)
    {
        playerDiamond = Clamp((long)playerDiamond + value, 0, int.MaxValue);
        savePlayerData();
    }

    /// <summary>
    /// Adds experience and gains at most one level per call. At the highest level (the experience
    /// table's last row) nothing is added; reaching it shows a full bar.
    /// </summary>
    public static void addPlayerExp(int exp, bool isUpdate = true)
    {
        var levels = GameData.jingyanDataList;
        var max = levels.Length - 1;
        if (playerLv >= max) return;

        playerExp = Clamp((long)playerExp + exp, 0, int.MaxValue);
        var need = levels[playerLv].UPLevel_jingyan;
        if (playerExp < need)
        {
            SaveLevel();
            GameDateControl.instance?.UpdateExp(0);
            return;
        }

        playerExp -= need;
        playerLv += 1;
        if (playerLv >= max)
        {
            playerLv = max;
            playerExp = levels[max].UPLevel_jingyan;
        }
        GameDateControl.instance?.UpdateExp(1);
        // The level and its once-only event marker are written together.
        using var change = Transaction();
        SaveLevel();
        AnalysisHelper.LevelupLog(playerLv);
        change.Commit();
    }

    public static void savePlayerData()
    {
        using var change = Transaction();
        Store.SetInt("playerLv", playerLv);
        Store.SetInt("playerExp", playerExp);
        Store.SetInt("playerGolds", playerGolds);
        Store.SetInt("playerDiamond", playerDiamond);
        for (var i = 0; i < playerProp.Length; i++) Store.SetInt("playerProp" + i, playerProp[i]);
        change.Commit();
    }

    public static void saveGameData()
    {
        using var change = Transaction();
        Store.SetInt("isSoundOn", isSoundOn);
        Store.SetInt("isMusicOn", isMusicOn);
        SaveSettings();
        Store.SetInt("isFristInGame", isFristInGame);
        Store.SetInt("gameLanguage", gameLanguage);
        savePlayerData();
        change.Commit();
    }

    /// <summary>0 Chinese; any other value English.</summary>
    public static void Set_GameLanguage(int i)
    {
        gameLanguage = i != 0 ? 1 : 0;
        Store.SetInt("gameLanguage", gameLanguage);
    }

    public static int Get_playerGolds() => Store.GetInt("playerGolds");

    public static int Get_playerDiamond() => Store.GetInt("playerDiamond");

    private static void SaveLevel()
    {
        using var change = Transaction();
        Store.SetInt("playerExp", playerExp);
        Store.SetInt("playerLv", playerLv);
        change.Commit();
    }
}
