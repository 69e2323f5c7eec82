namespace Tessal.Core;

/// <summary>The payments provider forced on iOS builds.</summary>
public enum IOSPaymentsProvider
{
    None = 0,
    XSolla = 1,
    YooMoney = 2,
}
