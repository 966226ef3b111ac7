/*
 * Names the status codes found in the body of a reply, which are separate from the HTTP status.
 * The two classes overlap in number, so a code has meaning only together with the endpoint that
 * sent it.
 */
namespace Com.Tarvosk.Gateway;

/// <summary>General values of a reply's status code.</summary>
public static class ServiceErrorCodes
{
    public const int SUCCESS_CODE = 0;
    public const int GENERAL_ERROR = 1;
    public const int NOT_AUTHORIZED = 11;
    public const int MAINTENANCE = 13;
    /// <summary>
    /// PlayerManager answers this code by deleting the stored user id and creating a new user;
    /// other load failures keep the id.
    /// </summary>
    public const int UNKNOWN_USER = 404;
}

/// <summary>Status codes of the purchase endpoint.</summary>
public static class ServicesErrorCodes
{
    public const int NO_ERROR = 0;
    public const int StoreErrorRangeMin = 400;
    public const int StoreErrorRangeMax = 499;

    public const int STORE_UNKNOWN_ERROR = 400;
    public const int STORE_PLATFORM_NOT_SUPPORTED = 401;
    public const int STORE_PRODUCT_NOT_FOUND = 402;
    public const int STORE_INVALID_PURCHASE = 403;
    /// <summary>
    /// Equals UNKNOWN_USER in value, so never compare a purchase reply with the general codes.
    /// </summary>
    public const int STORE_COULD_NOT_READ = 404;
    public const int STORE_MALFORMED_DATA = 405;
    public const int STORE_RECEIPT_NOT_AUTHENTICATED = 406;
    public const int STORE_SECRET_MISMATCH = 407;
    public const int STORE_RECEIPT_SERVER_UNAVAILABLE = 408;
    public const int STORE_RECEIPT_VALID_BUT_SUBSCRIPTION_EXPIRED = 409;
    public const int STORE_PRODUCTION_RECEIPT_SENT_TO_SANDBOX = 410;
    public const int STORE_INVALID_VALIDATION_RESPONSE = 411;
    public const int STORE_INVALID_RECEIPT_PARAM = 412;
    public const int STORE_RECEIPT_ALREADY_FULFILLED = 413;
}
