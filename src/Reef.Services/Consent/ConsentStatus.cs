/*
 * Tells a refusal apart from a question not yet answered.
 */
namespace Reef.Services.Consent;

public enum ConsentStatus
{
    Unknown,
    No,
    Yes,
}
