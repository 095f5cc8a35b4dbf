using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A badge that shows at full opacity, fades out over about four seconds and hides itself.</summary>
public sealed class Tip_Ctl : Component
{
    private const float FadePerSecond = 0.25f;

    private CanvasGroup _group = null!;

    protected override void OnEnable()
    {
        _group = Node.GetComponent<CanvasGroup>()!;
        if (Node.Name == "Got" && Node.GetComponent<Image>() is { } image)
            image.Sprite = World.Resources.Load<Sprite>(GameBean.gameLanguage == Languages.English ? "Tip/Got-it_e" : "Tip/Got-it");
        _group.Alpha = 1f;
    }

    protected override void Update()
    {
        if (_group.Alpha > 0.01f) _group.Alpha -= Clock.DeltaTime * FadePerSecond;
        if (_group.Alpha <= 0.015f) Node.SetActive(false);
    }
}
