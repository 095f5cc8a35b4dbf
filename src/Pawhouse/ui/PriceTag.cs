using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A label that shows a product's price, asked again each time it shows and when the language changes.</summary>
public sealed class PriceTag : Component
{
    public int code;
    public Text? text;

    protected override void Start()
    {
        FrameworkInit.updateUI += Show;
        Show();
    }

    protected override void OnEnable() => Show();

    protected override void OnDestroy() => FrameworkInit.updateUI -= Show;

    private void Show()
    {
        text ??= Node.GetComponent<Text>();
        if (text != null) text.Content = Prices.Of(code);
    }
}
