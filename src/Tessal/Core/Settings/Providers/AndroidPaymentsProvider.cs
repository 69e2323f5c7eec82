namespace Tessal.Core;

/// <summary>The payments provider forced on Android builds.</summary>
public enum AndroidPaymentsProvider
{
    None = 0,
    RuStore = 1,
    XSolla = 2,
    YooMoney = 3,
}
