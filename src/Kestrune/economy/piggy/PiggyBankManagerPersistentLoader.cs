/*
 * Copies the bank's coin total into a saved document and back through the manager's getter and
 * setter.
 */
namespace Kestrune.Economy;

/// <summary>Saves and loads the piggy bank's content.</summary>
public sealed class PiggyBankManagerPersistentLoader(PiggyBankManager piggyBankManager)
    : DocumentLoader<PiggyBankManagerPersistentLoader.Data>("PiggyBankManager")
{
    protected override Data Capture() => new() { totalPiggyBankCoins = piggyBankManager.TotalPiggyBankCoins() };

    /// <summary>
    /// No saved document means 0 coins; ChooseConfig later clamps the value to the cap.
    /// </summary>
    protected override void Restore(Data? saved) => piggyBankManager.SetTotalPiggyBankCoins(saved?.totalPiggyBankCoins ?? 0);

    public sealed class Data
    {
        public int totalPiggyBankCoins;
    }
}
