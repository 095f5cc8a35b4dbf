/*
 * Each scrubber or spray contact rolls a number that decides whether the foam is shown or hidden.
 * jiafenkaiguan makes the scoring alternate: foaming scores when it is false and sets it, rinsing
 * scores when it is true and clears it, so scrubbing a foamed patch again earns nothing.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A foam patch on the puppy: the scrubber foams it, the spray rinses it, and each scores once.</summary>
public sealed class paomo_control : Component, ITriggerHandler
{
    public const string Scrubber = "Shower_ZaoJin";
    public const string Spray = "Particle System";

    public bool jiafenkaiguan;

    /// <summary>The patch's foam: shown means foamed.</summary>
    private Node mesh = null!;
    private int a, b;

    protected override void Start() => mesh = Node.GetChild(0);

    public void OnTriggerEnter(Collider other)
    {
        // A contact can arrive before Start has found the foam child.
        if (mesh == null) return;
        if (other.Node.Tag == Scrubber)
        {
            a = World.Random.Range(0, 5);
            if (a > 0)
            {
                mesh.SetActive(true);
                if (!jiafenkaiguan)
                {
                    YuShi_UIController.instance?.Score();
                    jiafenkaiguan = true;
                    MusicControl.instance?.playSound(SoundName.scence_paopao);
                }
            }
        }
        if (other.Node.Name != Spray || !mesh.ActiveSelf) return;
        b = World.Random.Range(0, 6);
        // Rolls of 0 and 1 leave the foam on, and a later contact rolls again.
        if (b < 2) return;
        mesh.SetActive(false);
        if (!jiafenkaiguan) return;
        YuShi_UIController.instance?.Score();
        jiafenkaiguan = false;
    }
}
