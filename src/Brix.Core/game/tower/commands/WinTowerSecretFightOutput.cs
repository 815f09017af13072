/*
 * Returned once the rewards are granted and the secret floor marked beaten.
 */
namespace QuillMoor.Game;

public sealed class WinTowerSecretFightOutput : CommandOutputData
{
}
