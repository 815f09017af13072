namespace QuillMoor.Online;

/// <summary>The store a build is published in; its member name goes into the client information header.</summary>
public enum StoreType
{
    apple_appstore = 0,
    google_play = 1,
    samsung_store = 2,
    amazon_store = 3,
    portal = 4,
    facebook = 5,
}
