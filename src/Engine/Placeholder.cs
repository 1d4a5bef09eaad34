namespace FireRescue.Engine; public static class Placeholder {}
