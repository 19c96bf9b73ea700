/*
 * Names three kinds of coin change, passed as the last value of UpdatePlayerCoinsInUI.
 */
namespace Quorvane;

public enum CoinUpdateType
{
    Add = 0,
    Deduct = 1,
    Absolute = 2,
}
