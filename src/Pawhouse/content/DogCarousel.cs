/*
 * Keeps the choice in the sibling order of the puppies, with no index of its own. Next and
 * Previous move one child to the other end of the order, then Arrange sends the children to the
 * places of their new indices and shows the texts of the one in front.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Turns the three puppies of the dog choice like a lazy Susan: child 2 of <see cref="select"/>
/// stands in front; the other two wait behind on either side.
/// </summary>
public sealed class DogCarousel : Component
{
    private static readonly Vector3[] Slots = { new(-1.7f, 0, -1.1f), new(2.6f, 0, -1.1f), new(0.45f, 0, 0.5f) };
    private static readonly float[] Scales = { 0.72f, 0.72f, 1.15f };

    public Node? select;
    public Node? hero;
    public Text? t_name;
    public Text? t_desc;

    protected override void OnEnable()
    {
        select?.SetActive(true);
        hero?.SetActive(false);
        Arrange(0f);
    }

    protected override void OnDisable()
    {
        select?.SetActive(false);
        hero?.SetActive(true);
    }

    /// <summary>
    /// From A, B, C, Next gives B, C, A and brings A to the front; Previous gives C, A, B and
    /// brings B there.
    /// </summary>
    public void Next() => Turn(0, 2);
    public void Previous() => Turn(2, 0);

    private void Turn(int from, int to)
    {
        if (select == null) return;
        MusicControl.instance?.playSound(SoundName.ui_click);
        select.GetChild(from).SetSiblingIndex(to);
        Arrange(0.35f);
    }

    private void Arrange(float seconds)
    {
        if (select == null) return;
        for (var i = 0; i < select.ChildCount && i < Slots.Length; i++)
        {
            var slot = select.GetChild(i);
            var facing = Props.Euler(new Vector3(0, i == 2 ? -8 : i == 0 ? 25 : -30, 0));
            if (seconds <= 0)
            {
                slot.LocalPosition = Slots[i];
                slot.LocalScale = new Vector3(Scales[i]);
                slot.LocalRotation = facing;
                continue;
            }
            slot.DOLocalMove(Slots[i], seconds).SetEase(Ease.OutBack);
            slot.DOScale(Scales[i], seconds).SetEase(Ease.OutQuad);
            slot.DOLocalRotateQuaternion(facing, seconds);
        }
        // The breed is the last character of the front node's name, so the name must end in a
        // digit ('3' gives 3) and three children must exist.
        var breed = select.GetChild(2).Name[^1] - '0';
        if (t_name != null) t_name.Content = GameTexts.Get("dog_name_" + breed);
        if (t_desc != null) t_desc.Content = GameTexts.Get("breed_" + breed + "_desc");
    }
}
