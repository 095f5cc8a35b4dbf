namespace Pawhouse;

/// <summary>The guide's saved index, read once at load. The guide itself runs on <see cref="GameBean.numberGuideIndex"/>.</summary>
public static partial class GuideManange
{
    [ThreadStatic] public static int guideIndex;

    /// <summary>Reads "guideIndex"; 100 unless the start-up's show-guide switch is on and skip-guide is off.</summary>
    public static void readGuideSave()
    {
        guideIndex = GameBean.Store.GetInt("guideIndex");
        var startup = FrameworkInit.instance;
        if (startup is not { isShowGuide: true } || startup.isSkipGuide_1) guideIndex = 100;
    }
}
