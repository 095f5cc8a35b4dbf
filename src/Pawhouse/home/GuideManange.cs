namespace Pawhouse;

/// <summary>The guide's saved index, read once at load. The guide itself runs on <see cref="GameBean.numberGuideIndex"/>.</summary>
public static partial class GuideManange
{
    public static int guideIndex { get => S.guideIndex; set => S.guideIndex = value; }

    /// <summary>Reads "guideIndex"; 100 unless the start-up's show-guide switch is on and skip-guide is off.</summary>
    public static void readGuideSave()
    {
        guideIndex = GameBean.Store.GetInt("guideIndex");
        var startup = FrameworkInit.instance;
        if (startup is not { isShowGuide: true } || startup.isSkipGuide_1) guideIndex = 100;
    }

    private static State S => GameSession.Current.Guide;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal int guideIndex;
    }
#pragma warning restore CS8618
}
