using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The home's names for the daily sign-in and the new day, which <see cref="HomeDaily"/> runs.</summary>
public sealed partial class GameControl
{
    public readonly HomeDaily daily;

    public Node UI_Denglu { get => daily.UI_Denglu; set => daily.UI_Denglu = value; }
    public QianDaoController qianDao { get => daily.qianDao; set => daily.qianDao = value; }

    public void Close_Denglujiangli() => daily.Close_Denglujiangli();
}
