using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>What a dialog is for. Each kind has one tint, worn by its title ribbon and its frame's rim.</summary>
public enum DialogKind
{
    /// <summary>A message to read and confirm.</summary>
    Notice,
    /// <summary>A yes-or-no question.</summary>
    Question,
    /// <summary>Something paid to the player.</summary>
    Reward,
    /// <summary>The day's tasks, sign-in and draw, and what happened while away.</summary>
    Daily,
    /// <summary>Goods, packs and offers for sale.</summary>
    Shop,
    /// <summary>The games, the photo booth and its album.</summary>
    Play,
    /// <summary>The pause panel, the options and the save's pages.</summary>
    Settings,
}

public static class DialogKinds
{
    public static Color Tint(this DialogKind kind) => kind switch
    {
        DialogKind.Notice => Palette.Teal,
        DialogKind.Question => Palette.Red,
        DialogKind.Reward => Palette.Orange,
        DialogKind.Daily => Palette.Pink,
        DialogKind.Shop => Palette.Blue,
        DialogKind.Play => Palette.Green,
        _ => Palette.Purple,
    };
}
