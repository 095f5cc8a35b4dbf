/*
 * Builds a green button whose face label starts empty and is handed, with the product code, to a
 * PriceTag; the click action comes from the caller, so code and onClick must stand for the same
 * product.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The button of a real-money product: its face shows the product's price.</summary>
public static class MoneyButton
{
    public static Button Build(Node parent, string name, float x, float y, float w, float h, int code, Action onClick, float textSize)
    {
        var button = UiKit.Button(parent, name, x, y, w, h, Palette.Green, onClick, null, null, textSize);
        var label = UiKit.Label(button.Node.Find("face")!, "label", "", 0, 0, w - 20, h - 14, textSize, Color.White, true, Palette.Green.Scale(0.55f));
        label.Node.AddComponent(new PriceTag { code = code, text = label });
        return button;
    }
}
