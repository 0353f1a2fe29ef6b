namespace Kestrune.Rules;

/// <summary>The number of draws between the butterfly's jumps.</summary>
public sealed class ButterflyControllerConfigurer : ScriptableConfiguration<ButterflyController>
{
    public int butterflyNumber = 3;

    public override void Configure(ButterflyController controller) => controller.SetButterflyNumber(butterflyNumber);
}
